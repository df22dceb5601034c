using Vesta;
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;
using Vintor.Screens;
using Vintor.Core.Singletons;

namespace Vintor.Scenes;

/// <summary>
/// A full-screen fade that covers the screen, switches something while it is covered and clears again, catching
/// touches meanwhile. Clear and letting touches through when idle.
/// </summary>
public sealed class FadeSystem : Singleton<FadeSystem>
{
    public const float SplashDelay = 0.25f;

    public delegate void Callback();

    public Image? _panel;
    public float _fadeSpeed = 1f;

    public override void Init()
    {
        base.Init();
        if (InstanceNotSelf) return;
        _panel ??= GetComponentInChildren<Image>(includeInactive: true);
        if (_panel is null) return;
        _panel.Alpha = 0f;
        _panel.RaycastTarget = false;
    }

    /// <summary>Covers, calls <paramref name="action"/> once fully covered, stays covered <paramref name="interval"/> seconds, clears.</summary>
    public void Fade(Callback? action, float interval) => CoverSwitchUncover(() => action?.Invoke(), interval);

    /// <summary>Covers, hides <paramref name="TurnOff"/> and shows <paramref name="TurnOn"/> (each if set), waits, clears.</summary>
    public void Fade(GameObject? TurnOff, GameObject? TurnOn, float interval) => CoverSwitchUncover(() =>
    {
        TurnOff?.SetActive(false);
        TurnOn?.SetActive(true);
    }, interval);

    /// <summary>Covers and calls <paramref name="action"/>; the screen stays covered and blocking.</summary>
    public void FadeIn(Callback? action)
    {
        if (_panel is not { } panel) return;
        panel.RaycastTarget = true;
        World.Tweens.Fade(panel, 1f, _fadeSpeed).OnComplete(() => action?.Invoke());
    }

    /// <summary>Clears, calls <paramref name="action"/>, then lets touches through.</summary>
    public void FadeOut(Callback? action)
    {
        if (_panel is not { } panel) return;
        World.Tweens.Fade(panel, 0f, _fadeSpeed).OnComplete(() =>
        {
            action?.Invoke();
            panel.RaycastTarget = false;
        });
    }

    /// <summary>Clears a screen that starts covered, after a short delay.</summary>
    public void Splash()
    {
        if (_panel is not { } panel) return;
        World.Tweens.Fade(panel, 0f, _fadeSpeed).SetDelay(SplashDelay).OnComplete(() => panel.RaycastTarget = false);
    }

    private void CoverSwitchUncover(Action whileCovered, float interval)
    {
        if (_panel is not { } panel) return;
        panel.RaycastTarget = true;
        World.Tweens.Sequence()
            .Append(World.Tweens.Fade(panel, 1f, _fadeSpeed))
            .AppendCallback(whileCovered)
            .AppendInterval(interval)
            .Append(World.Tweens.Fade(panel, 0f, _fadeSpeed))
            .OnComplete(() => panel.RaycastTarget = false);
    }
}
