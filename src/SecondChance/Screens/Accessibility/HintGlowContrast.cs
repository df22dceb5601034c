using Vesta;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>
/// The hint glow in high contrast: white instead of gold, and a "HINT" tag on the card, so the hinted answer is
/// told by a shape and a word as well as by its colour.
/// </summary>
public sealed class HintGlowContrast : Behaviour
{
    public static readonly Color ContrastColor = Color.White;

    public Image? glow;
    public Color normalColor = Color.White;
    public GameObject? contrastTag;

    protected override void OnEnable()
    {
        PlayerPreferences.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => PlayerPreferences.Changed -= Apply;

    private void Apply()
    {
        var high = PlayerPreferences.HighContrast(World);
        if (glow.IsAlive()) glow.Color = (high ? ContrastColor : normalColor).WithAlpha(glow.Color.A);
        if (contrastTag.IsAlive()) contrastTag.SetActive(high);
    }
}
