using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;
using Vintor.Screens;

namespace Vintor.Scenes;

/// <summary>
/// A scene's fade layer, driven by timeline signals: it clears when the scene starts and can cover the screen
/// and then move on to the next scene in build order. Its callback lists live for the whole run.
/// </summary>
public sealed class FadeInFadeOutPanel : Behaviour
{
    public static FadeInFadeOutPanel? instance;

    public Image? fadingImage;
    public float fadeTime;

    /// <summary>Called when a fade starts; entries bound to an object are skipped once that object is gone.</summary>
    public static VestaEvent onStartFade { get; private set; } = new();

    /// <summary>Called when a fade completes, before a requested scene load.</summary>
    public static VestaEvent onCompleteFade { get; private set; } = new();

    protected override void Awake() => instance = this;

    protected override void Start() => DoFade(0f, false);

    /// <summary>Fades to <paramref name="value"/> (0 clear, 1 opaque); with <paramref name="state"/>, then loads the next build index.</summary>
    public void DoFade(float value, bool state)
    {
        if (fadingImage is not { } image) return;
        World.Tweens.Fade(image, value, fadeTime)
            .OnStart(() => onStartFade.Invoke())
            .OnComplete(() =>
            {
                onCompleteFade.Invoke();
                if (state) World.Scenes.LoadScene(World.Scenes.ActiveScene.BuildIndex + 1);
            });
    }

    internal static void ResetCallbacks()
    {
        onStartFade = new VestaEvent();
        onCompleteFade = new VestaEvent();
    }
}
