using System.Numerics;
using Vesta;
using Vesta.Ui.Focus;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.Screens;

/// <summary>The pause panel of a level: a dimmed screen with resume, settings and home, under the settings panel it opens.</summary>
public static class PausePanelBuilder
{
    /// <summary>Above the level's screens and below the settings panel, so settings opened from here slide over it.</summary>
    public const int SortOrder = SettingsPanelBuilder.SortOrder - 2;

    public static PauseMenu Build(World world, SettingsGameManager settings, UiManager uiManager, Transform? parent = null)
    {
        var canvas = CanvasRoot(world, "PauseCanvas", SortOrder, parent);
        var panel = Fill(world, "PausePanel", canvas.Transform);
        Paint(panel, new Color(0.02f, 0.03f, 0.06f, 0.75f), tappable: true);
        var card = Card(world, "PauseCard", panel, Centre, Vector2.Zero, new Vector2(760f, 820f), ScreenPalette.Paper);
        Label(world, "Title", card, Top, new Vector2(0f, -120f), new Vector2(640f, 110f), "PAUSED", 84f, ScreenPalette.Harbour, bold: true);
        var resume = Pill(world, "Resume", card, Centre, new Vector2(0f, 90f), new Vector2(520f, 130f), "RESUME", ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 56f);
        resume.GameObject.AddComponent<DefaultFocus>();
        var settingsButton = Pill(world, "PauseSettings", card, Centre, new Vector2(0f, -80f), new Vector2(520f, 120f), "SETTINGS", ScreenPalette.Stone, ScreenPalette.Harbour, 50f);
        var home = Pill(world, "PauseHome", card, Centre, new Vector2(0f, -240f), new Vector2(520f, 120f), "HOME", ScreenPalette.Stone, ScreenPalette.Harbour, 50f);

        var pause = canvas.AddComponent<PauseMenu>(p =>
        {
            p.panel = panel.GameObject;
            p.settings = settings;
            p.uiManager = uiManager;
        });
        resume.OnClick.Add(pause.Resume);
        settingsButton.OnClick.Add(pause.OpenSettings);
        home.OnClick.Add(pause.Home);
        // The level's back key pauses; on the open panel it resumes.
        canvas.AddComponent<BackTarget>(b => b.When = () => pause.CanPause).OnBack.Add(pause.Pause);
        panel.GameObject.AddComponent<BackTarget>().OnBack.Add(pause.Resume);
        panel.GameObject.SetActive(false);
        return pause;
    }
}
