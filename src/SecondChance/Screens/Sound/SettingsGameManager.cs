using System.Collections;
using KestovaSDK;
using Vesta;
using Vesta.Audio;
using Vesta.Rendering;
using Vesta.Routines;
using Vesta.Tweens;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Screens;

/// <summary>
/// The sliding settings panel with its music and haptic switches, both saved at once. The music switch is the
/// game's master sound switch: it sets the process-wide master volume. An open panel closes itself after a
/// count of four idle seconds, which every tap restarts. The panel moves and counts on unscaled time: it is the
/// player's own, so it answers while the story's time stands still (the title card, a pause, the offline watch).
/// </summary>
public sealed class SettingsGameManager : Behaviour
{
    public const float SlideSeconds = 0.5f;
    public const int AutoCloseTicks = 4;

    public Sprite? actionBgMusicSprite;
    public Sprite? actionHapticSprite;
    public Sprite? defaultBgMusicSprite;
    public Sprite? defaultHapticSprite;
    public RectTransform? settingsPanel;
    public Transform? BgMusicButton;
    public Transform? HapticButton;
    public bool clicked;
    public int counter;
    public GameObject? audioSource;
    public float containerEndValue = -900f;
    public string privacyPolicyUrl = "";

    private RoutineHandle? _autoClose;

    protected override void Start()
    {
        SetTogglerStatusOnStart();
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayBGSound();
    }

    public void SetTogglerStatusOnStart()
    {
        var save = SaveData.Instance;
        ApplyMusic(save.Music);
        ApplyHaptic(save.Haptic);
    }

    public void OnClickSettingButton()
    {
        PlaySound("setting");
        counter = 0;
        clicked = !clicked;
        // One count at a time: a count left from an earlier opening would otherwise tick along with the new one.
        if (_autoClose is { } running) StopRoutine(running);
        _autoClose = null;
        if (!settingsPanel.IsAlive()) return;
        World.Tweens.KillTarget(settingsPanel);
        if (clicked)
            World.Tweens.MoveAnchoredY(settingsPanel, 0f, SlideSeconds).SetUnscaled().OnComplete(() => _autoClose = StartRoutine(MovePanelBackAfterSomeTime()));
        else
            World.Tweens.MoveAnchoredY(settingsPanel, containerEndValue, SlideSeconds).SetUnscaled();
    }

    public void BGMusicToggler()
    {
        counter = 0;
        PlaySound("click");
        var save = SaveData.Instance;
        save.Music = !save.Music;
        ApplyMusic(save.Music);
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayBGSound();
        SaveSystem.SaveProgress();
    }

    public void HapticToggler()
    {
        PlaySound("click");
        counter = 0;
        var save = SaveData.Instance;
        save.Haptic = !save.Haptic;
        ApplyHaptic(save.Haptic);
        SaveSystem.SaveProgress();
    }

    /// <summary>
    /// The privacy entry: the services' privacy options (the consent form where the player is under it, the privacy
    /// dialog with its page links elsewhere); without the services, the privacy page itself.
    /// </summary>
    public void PrivacyPolicy()
    {
        var sdk = KestovaSdkManagerBase.Instance;
        if (sdk.IsAlive()) sdk.ShowPrivacyPolicy();
        else World.Application.OpenUrl(privacyPolicyUrl);
    }

    private void ApplyMusic(bool on)
    {
        World.Audio.MasterVolume = on ? PlayerPreferences.Volume(World) : 0f;
        SetPicture(BgMusicButton, on ? defaultBgMusicSprite : actionBgMusicSprite);
        if (audioSource.IsAlive()) audioSource.SetActive(on);
        if (SoundManager.instance.IsAlive()) SoundManager.instance.canPlayBg = on;
    }

    private void ApplyHaptic(bool on)
    {
        SetPicture(HapticButton, on ? defaultHapticSprite : actionHapticSprite);
        if (SoundManager.instance.IsAlive()) SoundManager.instance.canPlayHaptic = on;
    }

    private static void SetPicture(Transform? button, Sprite? sprite)
    {
        if (!button.IsAlive()) return;
        var image = button.GetComponent<Image>();
        if (image.IsAlive()) image.Sprite = sprite;
    }

    private static void PlaySound(string name)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlaySFXSound(name);
    }

    /// <summary>One tick of the auto-close count; the panel closes on the tick after the fourth idle second.</summary>
    private IEnumerator MovePanelBackAfterSomeTime()
    {
        while (true)
        {
            counter++;
            if (counter > AutoCloseTicks) break;
            yield return new WaitForSecondsRealtime(1f);
        }
        if (clicked && settingsPanel.IsAlive())
        {
            World.Tweens.MoveAnchoredY(settingsPanel, containerEndValue, SlideSeconds).SetUnscaled();
            clicked = false;
        }
        counter = 0;
    }
}
