using Vesta;
using Vesta.Scenes;

namespace SecondChance.Content.Boot;

/// <summary>The plain title scene that stands at build index 1 until the main menu exists.</summary>
public static class TitleScene
{
    public const string Name = "Title";

    public static void Build(Scene scene) => scene.CreateObject("Title");
}
