using Vesta.Scenes;

namespace SecondChance.Content.Boot;

/// <summary>The plain title scene that stands at build index 1 until the main menu exists.</summary>
public static class TitleScene
{
    public const string Name = "Title";

    public static void Build(Scene scene)
    {
        var canvas = BootUi.Canvas(scene.World, "Title Canvas", sortOrder: 0);
        BootUi.Fill(canvas, "Backdrop", BootUi.Backdrop);
        BootUi.Label(canvas, "Game Title", 90, 760, 900, 160, "Second Chance", 110, BootUi.Ink, bold: true);
        BootUi.Label(canvas, "Tagline", 90, 930, 900, 80, "Nine chapters. One verdict.", 44, BootUi.Accent);
    }
}
