/*
 * Assembles the settings canvas in code: a panel that starts above the screen, and a round button
 * that stays in the corner. Build first lays out the rows, then adds SettingsGameManager and
 * AccessibilityPanel and hands them the controls, and last connects each control's event to a
 * method of one of the two. That order matters, because the handlers need the components and the
 * components need the controls. The private helpers each make one kind of row part and leave the
 * wiring to Build.
 */
using System.Numerics;
using Vesta;
using Vesta.Ui;
using Vesta.Ui.Focus;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The settings button and the panel that slides down from it with the music and haptic switches.</summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Lower than the rate-us canvas at 60, so that panel covers this one when both are up.
    /// </summary>
    public const int SortOrder = 40;

    /// <summary>The panel's anchored y when closed: far enough above its anchor to sit off the screen.</summary>
    public const float ClosedY = 1250f;

    /// <summary>
    /// Rows hang from the top edge, 100 units apart from -310 to -910. The privacy pill is centred
    /// at -1030 and 80 high, so it ends at -1070 and leaves 50 units of the 1120; a further row
    /// needs a taller panel.
    /// </summary>
    private static readonly Vector2 PanelSize = new(820f, 1120f);

    public static SettingsGameManager Build(World world, GameObject? musicObject, string privacyPolicyUrl, Transform? parent = null)
    {
        var canvas = CanvasRoot(world, "SettingsCanvas", SortOrder, parent);
        var panel = Place(world, "SettingsPanel", canvas.Transform, Top, new Vector2(0f, ClosedY), PanelSize);
        // Place centres the pivot; moving it to the top edge makes the anchored y the position of
        // that edge. At ClosedY the bottom edge is then 1250 - 1120 = 130 units above the top of
        // the canvas.
        panel.Pivot = new Vector2(0.5f, 1f);
        // Twelve units more in each direction is six on each side, so the shadow's radius also
        // grows by six to keep its corners parallel to the body's.
        var shadowSize = PanelSize + new Vector2(12f, 12f);
        Paint(Place(world, "Shadow", panel, Centre, new Vector2(0f, -14f), shadowSize), new Color(0f, 0f, 0f, 0.4f), ScreenArt.Rounded(shadowSize, CardRadius + 6f));
        // The body takes taps itself, so a press between two controls stops at the panel instead
        // of reaching what lies under it.
        Paint(Fill(world, "Body", panel), ScreenPalette.Paper, ScreenArt.Rounded(PanelSize, CardRadius), tappable: true);
        Label(world, "Title", panel, Top, new Vector2(0f, -190f), new Vector2(700f, 90f), "SETTINGS", 72f, ScreenPalette.Harbour, bold: true);

        Label(world, "MusicLabel", panel, Top, new Vector2(-140f, -310f), new Vector2(420f, 80f), "Sound & music", 48f, ScreenPalette.Ink, bold: true);
        var music = Switch(world, "MusicSwitch", panel, new Vector2(230f, -310f));
        music.GameObject.AddComponent<DefaultFocus>();
        RowLabel(world, panel, "VolumeLabel", -410f, "Volume");
        var volume = VolumeSlider(world, panel, new Vector2(190f, -410f));
        RowLabel(world, panel, "HapticLabel", -510f, "Vibration");
        var haptic = Switch(world, "HapticSwitch", panel, new Vector2(230f, -510f));
        RowLabel(world, panel, "TextSizeLabel", -610f, "Text size");
        var textSize = Cycle(world, panel, "TextSizeButton", -610f, out var textSizeValue);
        RowLabel(world, panel, "CaptionSpeedLabel", -710f, "Captions");
        var captionSpeed = Cycle(world, panel, "CaptionSpeedButton", -710f, out var captionSpeedValue);
        RowLabel(world, panel, "ReducedMotionLabel", -810f, "Reduced motion");
        var reducedMotion = Switch(world, "ReducedMotionSwitch", panel, new Vector2(230f, -810f));
        RowLabel(world, panel, "HighContrastLabel", -910f, "High contrast");
        var highContrast = Switch(world, "HighContrastSwitch", panel, new Vector2(230f, -910f));
        var privacy = Pill(world, "Privacy", panel, Top, new Vector2(0f, -1030f), new Vector2(440f, 80f), "Privacy policy", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 38f);

        // A child of the canvas and not of the panel, so it stays in place while the panel is off
        // the screen. Its glyph is empty because the ring and dot below draw the icon.
        var button = Round(world, "SettingsButton", canvas.Transform, TopRight, new Vector2(-90f, -90f), 120f, "", ScreenPalette.Harbour);
        Paint(Place(world, "Gear", button.Transform, Centre, Vector2.Zero, new Vector2(72f, 72f)), ScreenPalette.Paper, ScreenArt.Ring);
        Paint(Place(world, "Hub", button.Transform, Centre, Vector2.Zero, new Vector2(26f, 26f)), ScreenPalette.Paper, ScreenArt.Dot);

        var settings = canvas.AddComponent<SettingsGameManager>(s =>
        {
            // The "action" sprites are the off picture and the "default" sprites the on picture;
            // swapping them would show each switch reversed.
            s.actionBgMusicSprite = ScreenArt.SwitchOff;
            s.defaultBgMusicSprite = ScreenArt.SwitchOn;
            s.actionHapticSprite = ScreenArt.SwitchOff;
            s.defaultHapticSprite = ScreenArt.SwitchOn;
            s.settingsPanel = panel;
            s.BgMusicButton = music.Transform;
            s.HapticButton = haptic.Transform;
            s.audioSource = musicObject;
            // The same constant that placed the panel above, so the manager's closed position and
            // the built one agree.
            s.containerEndValue = ClosedY;
            s.privacyPolicyUrl = privacyPolicyUrl;
        });
        var presentation = canvas.AddComponent<AccessibilityPanel>(a =>
        {
            a.settings = settings;
            a.volume = volume;
            a.textSizeLabel = textSizeValue;
            a.captionSpeedLabel = captionSpeedValue;
            // This works because Switch puts the Image on the button's own object; a Pill keeps
            // its image on the Face child.
            a.reducedMotionSwitch = reducedMotion.GetComponent<Image>();
            a.highContrastSwitch = highContrast.GetComponent<Image>();
            a.onSprite = ScreenArt.SwitchOn;
            a.offSprite = ScreenArt.SwitchOff;
        });
        volume.OnValueChanged.Add(presentation.SetVolume);
        textSize.OnClick.Add(presentation.CycleTextSize);
        captionSpeed.OnClick.Add(presentation.CycleCaptionSpeed);
        reducedMotion.OnClick.Add(presentation.ToggleReducedMotion);
        highContrast.OnClick.Add(presentation.ToggleHighContrast);
        button.OnClick.Add(settings.OnClickSettingButton);
        // Back runs the same handler as the settings button, so the condition keeps it from acting
        // while clicked is false. Being a lambda, it reads the current value at each check.
        canvas.AddComponent<BackTarget>(b => b.When = () => settings.clicked).OnBack.Add(settings.OnClickSettingButton);
        music.OnClick.Add(settings.BGMusicToggler);
        haptic.OnClick.Add(settings.HapticToggler);
        privacy.OnClick.Add(settings.PrivacyPolicy);
        // An empty link leaves the pill built and wired but inactive. Null is not accepted, since
        // Length is read here.
        privacy.GameObject.SetActive(privacyPolicyUrl.Length > 0);
        return settings;
    }

    private static void RowLabel(World world, Transform panel, string name, float y, string text) =>
        Label(world, name, panel, Top, new Vector2(-140f, y), new Vector2(420f, 80f), text, 48f, ScreenPalette.Ink, bold: true);

    /// <summary>A button that steps through a setting's values, showing the current one.</summary>
    private static Button Cycle(World world, Transform panel, string name, float y, out Text value)
    {
        // The pill starts with an empty caption, and that caption is its one Text, so the child
        // search finds it. AccessibilityPanel receives it as the label for the current value.
        var pill = Pill(world, name, panel, Top, new Vector2(210f, y), new Vector2(240f, 80f), "", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 38f);
        value = pill.GameObject.GetComponentInChildren<Text>()!;
        return pill;
    }

    private static Slider VolumeSlider(World world, Transform panel, Vector2 position)
    {
        var track = Place(world, "VolumeSlider", panel, Top, position, new Vector2(280f, 56f));
        var trackImage = Paint(track, ScreenPalette.Stone, PillShape(track), tappable: true);
        // The fill borrows the track's shape because PillShape reads SizeDelta, which on a
        // stretched rectangle is not its real size. For the 280 by 56 track the radius is 28.
        var fill = Paint(Fill(world, "Fill", track), ScreenPalette.Harbour, PillShape(track));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // A button with nothing to do on a press lets the keyboard focus reach the slider.
        track.GameObject.AddComponent<Button>(b => b.TargetGraphic = trackImage);
        return track.GameObject.AddComponent<Slider>(s => s.Fill = fill);
    }

    private static Button Switch(World world, string name, Transform panel, Vector2 position)
    {
        var rect = Place(world, name, panel, Top, position, new Vector2(160f, 80f));
        // White leaves the sprite's own green or grey unchanged. The on picture is only the
        // starting look; the sprite is swapped later to show the setting.
        var image = Paint(rect, Color.White, ScreenArt.SwitchOn, tappable: true);
        return rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
