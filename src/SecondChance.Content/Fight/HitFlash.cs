using Vesta;
using Vesta.Rendering;
using Vesta.Tweens;
using Vintor.Screens;

namespace SecondChance.Content.Fight;

/// <summary>
/// Flashes a fighter's body towards a bright colour and back when a punch lands, so every hit reads at phone size.
/// A new hit restarts the flash from full.
/// </summary>
public sealed class HitFlash : Behaviour
{
    public const float Seconds = 0.22f;

    private readonly List<MeshRenderer> _parts = new();
    private Color[] _colors = [];
    private float _amount;

    public Color FlashColor { get; set; } = Color.White;

    /// <summary>How far the body is towards the flash colour now (1 at the hit, 0 when it has faded).</summary>
    public float Amount => _amount;

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_parts, includeInactive: true);
        _colors = _parts.Select(p => p.Color).ToArray();
    }

    public void Flash()
    {
        // Reduced motion: no flashes; the hit reaction still shows the blow.
        if (PlayerPreferences.ReducedMotion(World)) return;
        World.Tweens.KillTarget(this);
        Apply(1f);
        World.Tweens.To(this, () => _amount, Apply, 0f, Seconds).SetEase(Ease.InQuad);
    }

    private void Apply(float amount)
    {
        _amount = amount;
        for (var i = 0; i < _parts.Count; i++) _parts[i].Color = Color.Lerp(_colors[i], FlashColor, amount);
    }
}
