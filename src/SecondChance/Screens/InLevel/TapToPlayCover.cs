using Vesta;
using Vintor.Level;

namespace Vintor.Screens;

/// <summary>
/// The title card over a level's first frame: the story holds still behind it until the player taps, then the
/// card leaves and the in-level screens take over through <see cref="UiManager.TapToPlay"/>. A scene that carries
/// on a level already begun (after a faded transition) lets the story run on and takes the card away at once.
/// </summary>
public sealed class TapToPlayCover : Behaviour
{
    public UiManager? uiManager;

    private bool _continuesLevel;

    protected override void Awake() => _continuesLevel = !ConstantsManager.sendStartAnalytics;

    protected override void OnEnable()
    {
        if (!_continuesLevel) Time.TimeScale = 0f;
    }

    protected override void Start()
    {
        if (_continuesLevel) Dismiss();
    }

    /// <summary>
    /// The story stays held while the card stands: another owner of the time scale letting go meanwhile (the offline
    /// watch's retry) does not start the chapter under it.
    /// </summary>
    protected override void Update()
    {
        if (!_continuesLevel) Time.TimeScale = 0f;
    }

    protected override void OnDisable() => Time.TimeScale = 1f;

    public void Dismiss()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        if (uiManager.IsAlive()) uiManager.TapToPlay();
    }
}
