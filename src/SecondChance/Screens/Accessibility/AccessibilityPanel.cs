using Vesta;
using Vesta.Audio;
using Vesta.Rendering;
using Vesta.Ui;
using Vintor.Core;

namespace Vintor.Screens;

/// <summary>
/// The settings panel's rows for the player's own presentation: the sound volume, text size, caption speed,
/// reduced motion and high contrast. Each tap stores the preference and takes effect at once, and counts as
/// activity for the panel's auto-close.
/// </summary>
public sealed class AccessibilityPanel : Behaviour
{
    public SettingsGameManager? settings;
    public Slider? volume;
    public Text? textSizeLabel;
    public Text? captionSpeedLabel;
    public Image? reducedMotionSwitch;
    public Image? highContrastSwitch;
    public Sprite? onSprite;
    public Sprite? offSprite;

    protected override void Start()
    {
        if (volume.IsAlive()) volume.Value = PlayerPreferences.Volume(World);
        Show();
    }

    public void SetVolume(float value)
    {
        KeepOpen();
        PlayerPreferences.SetVolume(World, value);
        // The music switch stays the master switch: the volume is heard only while it is on.
        if (SaveData.Instance.Music) World.Audio.MasterVolume = PlayerPreferences.Volume(World);
    }

    public void CycleTextSize()
    {
        KeepOpen();
        PlayerPreferences.SetTextSize(World, PlayerPreferences.Next(PlayerPreferences.TextSizes, PlayerPreferences.TextSize(World)));
        Show();
    }

    public void CycleCaptionSpeed()
    {
        KeepOpen();
        PlayerPreferences.SetCaptionSpeed(World, PlayerPreferences.Next(PlayerPreferences.CaptionSpeeds, PlayerPreferences.CaptionSpeed(World)));
        Show();
    }

    public void ToggleReducedMotion()
    {
        KeepOpen();
        PlayerPreferences.SetReducedMotion(World, !PlayerPreferences.ReducedMotion(World));
        Show();
    }

    public void ToggleHighContrast()
    {
        KeepOpen();
        PlayerPreferences.SetHighContrast(World, !PlayerPreferences.HighContrast(World));
        Show();
    }

    private void Show()
    {
        if (textSizeLabel.IsAlive()) textSizeLabel.Value = $"{PlayerPreferences.TextSize(World)}%";
        if (captionSpeedLabel.IsAlive()) captionSpeedLabel.Value = CaptionSpeedName(PlayerPreferences.CaptionSpeed(World));
        if (reducedMotionSwitch.IsAlive()) reducedMotionSwitch.Sprite = PlayerPreferences.ReducedMotion(World) ? onSprite : offSprite;
        if (highContrastSwitch.IsAlive()) highContrastSwitch.Sprite = PlayerPreferences.HighContrast(World) ? onSprite : offSprite;
    }

    private static string CaptionSpeedName(int percent) => percent switch
    {
        100 => "Normal",
        150 => "Slow",
        _ => "Slower",
    };

    private void KeepOpen()
    {
        if (settings.IsAlive()) settings.counter = 0;
    }
}
