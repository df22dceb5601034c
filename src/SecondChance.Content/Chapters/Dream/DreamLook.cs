using Vesta;
using Vesta.CameraRig;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.Dream;

/// <summary>
/// The dream's own look while its level plays: a violet ambient, a pale lilac key light turned down, and a camera
/// that glides slowly from shot to shot (reverse shots still cut, so a glide never swings through the fog). The
/// scene's own settings come back when it ends.
/// </summary>
public sealed class DreamLook : Behaviour
{
    public static readonly Color Background = Color.FromHex("#1c1538");
    public static readonly Color Ambient = Color.FromHex("#6c5aa8");
    public static readonly Color KeyLight = Color.FromHex("#cbb8ff");
    public const float KeyIntensity = 0.55f;
    public const float BlendSeconds = 1.8f;

    public CameraBrain? brain;

    private Color _ambient;
    private (Color Color, float Intensity)? _light;
    private float? _blend;

    protected override void OnEnable()
    {
        _ambient = World.Rendering.AmbientLight;
        World.Rendering.AmbientLight = Ambient;
        if (KeyLightOfScene() is { } light)
        {
            _light = (light.Color, light.Intensity);
            light.Color = KeyLight;
            light.Intensity = KeyIntensity;
        }
        if (brain.IsAlive())
        {
            _blend = brain.DefaultBlend;
            brain.DefaultBlend = BlendSeconds;
        }
    }

    protected override void OnDisable()
    {
        World.Rendering.AmbientLight = _ambient;
        if (_light is { } saved && KeyLightOfScene() is { } light) (light.Color, light.Intensity) = saved;
        if (_blend is { } blend && brain.IsAlive()) brain.DefaultBlend = blend;
        _light = null;
        _blend = null;
    }

    private DirectionalLight? KeyLightOfScene()
    {
        foreach (var root in GameObject.Scene.Roots)
        {
            if (root.GetComponent<DirectionalLight>() is { } light) return light;
        }
        return null;
    }
}
