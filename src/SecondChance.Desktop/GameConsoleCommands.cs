/*
 * Builds the list of key-bound commands that GameSession adds to the local services' console while
 * a session is being constructed. Each entry holds a lambda, so SDK singletons and scene objects
 * are looked up when the command runs, not when the list is built. The two private helpers depend
 * on an object that exists only at times, and log a warning in its absence.
 */
using KestovaSDK;
using KestovaSDK.Modules.Settings;
using KestovaSDK.Utilites;
using SecondChance.Content.SdkTest;
using SecondChance.LocalServices.Console;
using Vesta;
using Vesta.Input;
using Vintor.Screens;

namespace SecondChance.Desktop;

/// <summary>
/// The program's keys of the debug console: the services test scene, and the authoring and debugging operations
/// that nothing in the game calls.
/// </summary>
public static class GameConsoleCommands
{
    public static IEnumerable<ConsoleCommand> For(World world) =>
    [
        new(Key.T, "services test scene", () => world.Scenes.LoadScene(SdkTestScene.Name)),
        new(Key.L, "SetLogLevel", () => SDKSettings.Instance.SetLogLevel()),
        new(Key.D, "SetByDate", () => SDKSettings.Instance.SetByDate()),
        new(Key.P, "PrintSeconds", () => PrintSeconds(world)),
        new(Key.N, "OnClickNextButton", () => OnClickNextButton(world)),
    ];

    private static void PrintSeconds(World world)
    {
        // Before the SDK manager exists the null-conditional yields null instead of throwing, and
        // the check below picks the warning.
        var clock = KestovaSdkManagerBase.Instance?.GetComponentInChildren<GameTime>();
        if (clock.IsAlive()) clock.PrintSeconds();
        else world.Log.Warning("[Console] PrintSeconds: the play-time clock starts with the boot; it is not running yet.");
    }

    private static void OnClickNextButton(World world)
    {
        if (EconomyManager.instance.IsAlive()) EconomyManager.instance.OnClickNextButton();
        else world.Log.Warning("[Console] OnClickNextButton: only a level scene has the complete panel's buttons.");
    }
}
