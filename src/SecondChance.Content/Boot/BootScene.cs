using KestovaSDK;
using Vesta;
using Vesta.Scenes;

namespace SecondChance.Content.Boot;

/// <summary>The services boot scene (build index 0): the SDK manager with its version text, loading bar and percentage.</summary>
public static class BootScene
{
    public const string Name = "SDK~Boot";

    public static void Build(Scene scene) => scene.CreateObject("SDK Manager").AddComponent<KestovaSdkManager>();
}
