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
    public const int SortOrder = 40;

    /// <summary>The panel's anchored y when closed: far enough above its anchor to sit off the screen.</summary>
    public const float ClosedY = 900f;

    public static SettingsGameManager Build(World world, GameObject? musicObject, string privacyPolicyUrl, Transform? parent = null)
    {
        var canvas = CanvasRoot(world, "SettingsCanvas", SortOrder, parent);
        var panel = Place(world, "SettingsPanel", canvas.Transform, Top, new Vector2(0f, ClosedY), new Vector2(820f, 620f));
        panel.Pivot = new Vector2(0.5f, 1f);
        Paint(Place(world, "Shadow", panel, Centre, new Vector2(0f, -14f), new Vector2(832f, 632f)), new Color(0f, 0f, 0f, 0.4f), ScreenArt.Rounded(new Vector2(832f, 632f), CardRadius + 6f));
        Paint(Fill(world, "Body", panel), ScreenPalette.Paper, ScreenArt.Rounded(new Vector2(820f, 620f), CardRadius), tappable: true);
        Label(world, "Title", panel, Top, new Vector2(0f, -190f), new Vector2(700f, 90f), "SETTINGS", 72f, ScreenPalette.Harbour, bold: true);

        Label(world, "MusicLabel", panel, Top, new Vector2(-140f, -310f), new Vector2(420f, 80f), "Sound & music", 48f, ScreenPalette.Ink, bold: true);
        var music = Switch(world, "MusicSwitch", panel, new Vector2(230f, -310f));
        Label(world, "HapticLabel", panel, Top, new Vector2(-140f, -420f), new Vector2(420f, 80f), "Vibration", 48f, ScreenPalette.Ink, bold: true);
        var haptic = Switch(world, "HapticSwitch", panel, new Vector2(230f, -420f));
        var privacy = Pill(world, "Privacy", panel, Top, new Vector2(0f, -540f), new Vector2(440f, 80f), "Privacy policy", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 38f);

        var button = Round(world, "SettingsButton", canvas.Transform, TopRight, new Vector2(-90f, -90f), 120f, "", ScreenPalette.Harbour);
        Paint(Place(world, "Gear", button.Transform, Centre, Vector2.Zero, new Vector2(72f, 72f)), ScreenPalette.Paper, ScreenArt.Ring);
        Paint(Place(world, "Hub", button.Transform, Centre, Vector2.Zero, new Vector2(26f, 26f)), ScreenPalette.Paper, ScreenArt.Dot);

        var settings = canvas.AddComponent<SettingsGameManager>(s =>
        {
            s.actionBgMusicSprite = ScreenArt.SwitchOff;
            s.defaultBgMusicSprite = ScreenArt.SwitchOn;
            s.actionHapticSprite = ScreenArt.SwitchOff;
            s.defaultHapticSprite = ScreenArt.SwitchOn;
            s.settingsPanel = panel;
            s.BgMusicButton = music.Transform;
            s.HapticButton = haptic.Transform;
            s.audioSource = musicObject;
            s.containerEndValue = ClosedY;
            s.privacyPolicyUrl = privacyPolicyUrl;
        });
        button.OnClick.Add(settings.OnClickSettingButton);
        canvas.AddComponent<BackTarget>(b => b.When = () => settings.clicked).OnBack.Add(settings.OnClickSettingButton);
        music.OnClick.Add(settings.BGMusicToggler);
        haptic.OnClick.Add(settings.HapticToggler);
        privacy.OnClick.Add(settings.PrivacyPolicy);
        privacy.GameObject.SetActive(privacyPolicyUrl.Length > 0);
        return settings;
    }

    private static Button Switch(World world, string name, Transform panel, Vector2 position)
    {
        var rect = Place(world, name, panel, Top, position, new Vector2(160f, 80f));
        var image = Paint(rect, Color.White, ScreenArt.SwitchOn, tappable: true);
        return rect.GameObject.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
