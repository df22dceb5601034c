using Vesta.Hosting;
using Vesta.Tweens;

namespace Vesta.Tests.Tweens;

/// <summary>A headless world at 60 fps with its tween engine and a helper to make objects to animate.</summary>
internal sealed class TweenFixture
{
    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public TweenEngine Tweens => World.Tweens;

    public Transform NewTransform(string name = "target") => World.CreateObject(name).Transform;

    public RectTransform NewRect(string name = "panel") => (RectTransform)World.CreateUiObject(name).Transform;

    /// <summary>Frames of 1/60 s in <paramref name="seconds"/>.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds * 60);
}
