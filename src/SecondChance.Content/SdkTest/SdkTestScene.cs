/*
 * Lays out a plain screen for trying the services by hand. Build creates one SceneTest component,
 * pairs captions with its methods in a table, and turns each entry into a button in a two-column
 * grid. A separate button loads the main menu, and a LogView writes into the text box at the
 * bottom.
 */
using System.Numerics;
using SecondChance.Content.Screens;
using Vesta;
using Vesta.Scenes;
using Vesta.Ui;
using Vintor.Screens;
using static SecondChance.Content.Screens.UiKit;

namespace SecondChance.Content.SdkTest;

/// <summary>
/// The services test scene, outside the game's flow (last in the build order): one labelled button per facade
/// operation, the log lines as they arrive, and a way back to the menu.
/// </summary>
public static class SdkTestScene
{
    public const string Name = "SdkTest";

    /// <summary>Below the MREC at the top; the log sits above the banner at the bottom.</summary>
    private const float FirstRowY = -790f;
    /// <summary>
    /// Buttons are 105 high, so a step of 125 leaves 20 units between rows.
    /// </summary>
    private const float RowStep = 125f;

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var canvas = CanvasRoot(world, "SdkTestCanvas", 0).Transform;
        Paint(Fill(world, "Backdrop", canvas), ScreenPalette.Night);
        Label(world, "Title", canvas, Top, new Vector2(0f, -680f), new Vector2(1000f, 80f), "SERVICES TEST", 60f, ScreenPalette.Gold, bold: true);

        var test = scene.CreateObject("SceneTest").AddComponent<SceneTest>();
        (string Caption, Action Run)[] operations =
        [
            ("Show banner", test.ShowBannerAd), ("Hide banner", test.HideBannerAd),
            ("Show MREC", test.ShowMRecAd), ("Hide MREC", test.HideMRecAd),
            ("Interstitial", test.ShowInterstitial), ("Rewarded", test.ShowRewarded),
            ("Rate us", test.ShowRateUs), ("Privacy", test.ShowPrivacyPolicy),
            ("Mediation debugger", test.ShowMedixDebugger), ("Level start", test.GameStartAnalytics),
        ];
        for (var i = 0; i < operations.Length; i++)
        {
            var (caption, run) = operations[i];
            // Even indexes go left and odd ones right, and the integer division i / 2 gives the
            // row: i = 5 is the right column of row 2, at y = -790 - 250 = -1040.
            var position = new Vector2(i % 2 == 0 ? -255f : 255f, FirstRowY - i / 2 * RowStep);
            var button = Pill(world, caption, canvas, Top, position, new Vector2(480f, 105f), caption, ScreenPalette.Harbour, ScreenPalette.DeepHarbour, 42f);
            button.OnClick.Add(run);
        }
        // The 5 is the number of rows the ten operations fill, which puts this button at -1415. An
        // eleventh operation would land on the same row, so raise the number when the table grows.
        var back = Pill(world, "Back To Menu", canvas, Top, new Vector2(0f, FirstRowY - 5 * RowStep), new Vector2(480f, 105f), "Back to menu", ScreenPalette.Go, ScreenPalette.DeepGo, 42f);
        back.OnClick.Add(() => world.Scenes.LoadScene(MainMenuUIManager.BuildIndex));

        // Centred 310 above the bottom and 240 high, the panel spans 190 to 430 units from the
        // bottom edge.
        var logPanel = Place(world, "Log Panel", canvas, Bottom, new Vector2(0f, 310f), new Vector2(1020f, 240f));
        Paint(logPanel, Color.Black.WithAlpha(0.6f));
        var lines = Place(world, "Log Lines", logPanel, Centre, Vector2.Zero, new Vector2(990f, 225f));
        var text = lines.GameObject.AddComponent<Text>(t =>
        {
            t.FontSize = 22f;
            t.Alignment = TextAlignment.LowerLeft;
            t.RaycastTarget = false;
        });
        lines.GameObject.AddComponent<LogView>(v =>
        {
            v.Output = text;
            // Eight lines at size 22 take 176 units before line spacing, within the 225 of the
            // text box.
            v.ShownLines = 8;
        });
    }
}
