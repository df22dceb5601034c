/*
 * Runs the whole game headless and presses the debug console's keys in one long sequence, checking
 * each effect through the log, the settings or a button's state. The steps depend on each other:
 * the console is opened in the menu, closed to start a level, then opened again there.
 */
using KestovaSDK.Modules.Settings;
using SecondChance.Desktop;
using SecondChance.LocalServices.Console;
using Vesta.Input;

namespace SecondChance.Tests.Sdk;

/// <summary>The program's debug-console keys on the real game: the help line lists them and each runs its operation.</summary>
[Collection(SdkCollection.Name)]
public sealed class ConsoleCommandTests
{
    [Fact]
    public void The_console_keys_run_the_operations_nothing_else_calls_and_its_help_line_lists_them()
    {
        using var game = new HeadlessGame();
        game.Play("wait-for \"PLAY\" 30\nkey Backquote\nwait 0.1");
        var console = LocalDebugConsole.Find<DebugConsoleOverlay>(game.World)!;
        // Two frames pass after each press so that the game handles it before the next assertion
        // or key.
        void Press(Key key)
        {
            game.World.Input.PressKey(key);
            game.Host.Step(2);
        }

        Assert.Equal("Keys: ` close  ·  O offline switch  ·  T services test scene  ·  L SetLogLevel  ·  D SetByDate  ·  P PrintSeconds  ·  N OnClickNextButton", console.Help!.Value);

        Press(Key.N);
        Assert.True(game.World.Log.Contains("[Console] OnClickNextButton: only a level scene has the complete panel's buttons."));
        Press(Key.L);
        // Closes the console before the script taps PLAY; the same key opens it again once the
        // level is up.
        Press(Key.BackQuote);
        game.Play("tap \"PLAY\"\nwait-for \"TAP TO PLAY\" 30");
        Assert.True(game.World.Log.Contains(SecondChance.LocalServices.Analytics.LocalPlayAnalytics.LogPrefix + "progression Start Levels"));
        Press(Key.BackQuote);
        Press(Key.N);
        // In the menu this key was refused with a log line; in a level it reaches the real button,
        // which is no longer interactable afterwards.
        Assert.False(Vintor.Screens.EconomyManager.instance!.nextButton!.Interactable);

        Press(Key.D);
        var today = game.World.Clock.Now;
        // The parts are not zero-padded: 5 March 2031 would give "31.3.5".
        Assert.Equal($"{today.Year % 100}.{today.Month}.{today.Day}", SDKSettings.Instance.Version);
        Assert.True(game.World.Log.Contains("Please Update Project to apply changes in Player Settings!"));

        var before = game.World.Log.Recent.Count;
        Press(Key.P);
        var printed = game.World.Log.Recent.Skip(before).Last().Message;
        // What follows the log prefix must be a bare positive number; the invariant culture keeps
        // the machine's decimal separator out of the check.
        Assert.True(double.TryParse(printed[KestovaSDK.Utilites.SDKLogs.Prefix.Length..], System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0, printed);
    }
}
