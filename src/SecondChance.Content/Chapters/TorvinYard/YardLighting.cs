using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>
/// The light of the yard's hour, applied to the scene's key light and ambient while its level is the one played
/// (the day and the evening levels share one scene and one key light); the scene's own light comes back on disable.
/// </summary>
public sealed class YardLighting : Behaviour
{
    public Color keyColor = Color.White;
    public float keyIntensity = 1f;
    public Color ambient = Color.White;

    private DirectionalLight? _key;
    private Color _savedColor;
    private float _savedIntensity;
    private Color _savedAmbient;

    protected override void OnEnable()
    {
        _key = GameObject.Scene.Roots.Select(r => r.GetComponent<DirectionalLight>()).FirstOrDefault(l => l is not null);
        _savedAmbient = World.Rendering.AmbientLight;
        World.Rendering.AmbientLight = ambient;
        if (_key is null) return;
        _savedColor = _key.Color;
        _savedIntensity = _key.Intensity;
        _key.Color = keyColor;
        _key.Intensity = keyIntensity;
    }

    protected override void OnDisable()
    {
        World.Rendering.AmbientLight = _savedAmbient;
        if (!_key.IsAlive()) return;
        _key.Color = _savedColor;
        _key.Intensity = _savedIntensity;
    }
}
