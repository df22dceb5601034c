using Vesta;

namespace Vintor.Screens;

/// <summary>
/// The title card over a level's first frame: the story holds still behind it until the player taps, then the
/// card leaves and the in-level screens take over through <see cref="UiManager.TapToPlay"/>.
/// </summary>
public sealed class TapToPlayCover : Behaviour
{
    public UiManager? uiManager;

    protected override void OnEnable() => Time.TimeScale = 0f;

    protected override void OnDisable() => Time.TimeScale = 1f;

    public void Dismiss()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        if (uiManager.IsAlive()) uiManager.TapToPlay();
    }
}
