/*
 * Checks FadeSystem's timing, callbacks and blocking of touches on a canvas built by the
 * constructor. A full-size button lies behind the fade panel, and TapGetsThrough tells from its
 * click count whether the panel lets touches pass. Tests start a fade, advance the host and
 * compare the panel's alpha with the time elapsed.
 */
using System.Numerics;
using Vesta;
using Vesta.Input;
using Vesta.Ui;
using Vintor.Scenes;

namespace SecondChance.Tests.Fades;

[Collection(SystemStateCollection.Name)]
public sealed class FadeSystemTests : IDisposable
{
    /// <summary>
    /// Acts as the seconds one direction of a fade takes: the cover is complete after 0.5.
    /// </summary>
    private const float FadeSpeed = 0.5f;

    private readonly TestGame _game = new();
    private readonly FadeSystem _fade;
    private readonly Image _panel;
    private int _clicks;

    public FadeSystemTests()
    {
        var world = _game.World;
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = world.CreateUiObject("Behind", canvas.Transform);
        button.RectTransform!.Stretch();
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => _clicks++);
        // Created after the button so that it lies on top; otherwise the panel could not block the
        // taps.
        var fadeObject = world.CreateUiObject("Fade", canvas.Transform);
        fadeObject.RectTransform!.Stretch();
        var image = world.CreateUiObject("Panel", fadeObject.Transform);
        image.RectTransform!.Stretch();
        // Starts opaque so that the clearing done by Init can be seen.
        _panel = image.AddComponent<Image>(i => i.Color = Color.Black);
        _fade = fadeObject.AddComponent<FadeSystem>(f =>
        {
            f._initInAwake = true;
            f._fadeSpeed = FadeSpeed;
        });
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    private bool TapGetsThrough()
    {
        var before = _clicks;
        _game.World.Input.TapAt(new Vector2(540f, 960f));
        // Each call also moves the game on by two steps, which is what lets the loop in the
        // callback test reach its end.
        _game.Host.Step(2);
        return _clicks > before;
    }

    [Fact]
    public void InitFindsThePanelClearsItKeepingItsColourAndLetsTouchesThrough()
    {
        Assert.Same(_fade, FadeSystem.Instance);
        Assert.Same(_panel, _fade._panel);
        Assert.Equal(Color.Black.WithAlpha(0f), _panel.Color);
        Assert.True(TapGetsThrough());
    }

    [Fact]
    public void TheCallbackRunsOnceFullyCoveredAndTouchesAreBlockedUntilTheScreenIsClearAgain()
    {
        // Negative start values make the checks fail if the callback never runs.
        var alphaAtCallback = -1f;
        var calledAt = -1.0;
        var start = _game.World.Time.ElapsedPrecise;
        _fade.Fade(() =>
        {
            alphaAtCallback = _panel.Alpha;
            calledAt = _game.World.Time.ElapsedPrecise - start;
        }, 1f);

        var blockedThroughout = true;
        // Covering takes 0.5, holding 1 and clearing 0.5, so 2 in all. The loop stops 0.05 early,
        // and the run after it passes the end.
        const double total = 2 * FadeSpeed + 1;
        while (_game.World.Time.ElapsedPrecise - start < total - 0.05)
        {
            blockedThroughout &= !TapGetsThrough();
        }
        _game.Host.RunFor(0.1);

        Assert.Equal(1f, alphaAtCallback);
        Assert.Equal(FadeSpeed, calledAt, 0.02);
        Assert.True(blockedThroughout);
        Assert.Equal(0f, _panel.Alpha);
        Assert.True(TapGetsThrough());
    }

    [Fact]
    public void TheSwitchingFadeShowsWhatItTurnsOnEvenWithNothingToTurnOff()
    {
        var on = _game.World.CreateObject("On");
        on.SetActive(false);
        var off = _game.World.CreateObject("Off");

        _fade.Fade(null, on, 0.2f);
        // Samples at 0.45 and 0.55 enclose the moment of full cover at 0.5, when the objects are
        // switched.
        _game.Host.RunFor(FadeSpeed - 0.05);
        Assert.False(on.ActiveSelf);
        _game.Host.RunFor(0.1);
        Assert.True(on.ActiveSelf);

        // Starts at 0.55, while the first fade, 1.2 long, is still running; what that one turned
        // on must stay on.
        _fade.Fade(off, null, 0.2f);
        _game.Host.RunFor(2 * FadeSpeed + 0.3);
        Assert.False(off.ActiveSelf);
        Assert.True(on.ActiveSelf);
    }

    [Fact]
    public void FadeInStaysCoveredAndBlockingUntilFadeOutAndSplashClearsAfterItsDelay()
    {
        var covered = 0;
        _fade.FadeIn(() => covered++);
        // Waits a full second beyond the fade to show that the cover does not lift by itself.
        _game.Host.RunFor(FadeSpeed + 1);
        Assert.Equal((1, 1f), (covered, _panel.Alpha));
        Assert.False(TapGetsThrough());

        var cleared = 0;
        _fade.FadeOut(() => cleared++);
        _game.Host.RunFor(FadeSpeed + 0.05);
        Assert.Equal((1, 0f), (cleared, _panel.Alpha));
        Assert.True(TapGetsThrough());

        // The FadeOut above left the panel clear, so it is made opaque by hand for Splash to have
        // something to clear.
        _panel.Alpha = 1f;
        _fade.Splash();
        _game.Host.RunFor(FadeSystem.SplashDelay - 0.05);
        Assert.Equal(1f, _panel.Alpha);
        _game.Host.RunFor(FadeSpeed + 0.1);
        Assert.Equal(0f, _panel.Alpha);
    }
}
