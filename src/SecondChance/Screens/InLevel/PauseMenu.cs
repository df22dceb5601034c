using Vesta;
using Vesta.Audio;
using Vesta.Input;
using Vintor.Level;

namespace Vintor.Screens;

/// <summary>
/// The pause of a level: the back key, a window that loses its focus or is minimised stop the story's time and its
/// sound behind the pause panel, which offers resume, settings and home. A full-screen advert on screen keeps its
/// own rules: the game does not pause under it.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public GameObject? panel;
    public SettingsGameManager? settings;
    public UiManager? uiManager;

    private float _timeScaleBefore = 1f;

    public bool IsPaused { get; private set; }

    /// <summary>A level being played (the title card included) with nothing full-screen over it.</summary>
    public bool CanPause =>
        !IsPaused && GameManager.instance.IsAlive() && GameManager.instance.gameState == GameManager.GameStates.Running && !World.Input.GameInputBlocked;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Pause();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Pause();
    }

    protected override void OnDisable() => Release();

    /// <summary>
    /// While paused the time stays stopped: a change of the time scale by someone else meanwhile (the offline watch
    /// letting go, say) becomes what the resume gives back.
    /// </summary>
    protected override void Update()
    {
        if (!IsPaused || Time.TimeScale == 0f) return;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void Pause()
    {
        if (!CanPause) return;
        IsPaused = true;
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        World.Audio.Paused = true;
        if (panel.IsAlive()) panel.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused) return;
        if (settings.IsAlive() && settings.clicked) settings.OnClickSettingButton();
        if (panel.IsAlive()) panel.SetActive(false);
        Release();
    }

    public void OpenSettings()
    {
        if (settings.IsAlive() && !settings.clicked) settings.OnClickSettingButton();
    }

    /// <summary>Back to the menu: time and sound run again first, so the loading panel moves.</summary>
    public void Home()
    {
        Resume();
        if (uiManager.IsAlive()) uiManager.OnClickHomeButton();
    }

    /// <summary>Gives time and sound back as they were before the pause.</summary>
    private void Release()
    {
        if (!IsPaused) return;
        IsPaused = false;
        Time.TimeScale = _timeScaleBefore;
        World.Audio.Paused = false;
    }
}
