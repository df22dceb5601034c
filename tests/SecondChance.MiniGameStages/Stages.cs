/*
 * Holds the scripts that Program plays by name. A script builds its stage, activates the kit's
 * root, starts the mini-game and then alternates input with yielded waits. Program turns a yielded
 * number of seconds into ticks at 60 per second, so input given after a yield takes effect only
 * once that time has been played. The last yield decides the moment the screenshot shows.
 */
using System.Numerics;
using Vesta;
using Vesta.Input;

namespace SecondChance.MiniGameStages;

/// <summary>
/// Every stage by name, each with what the player does in it: a script that yields the seconds to let the game run
/// before its next step, ending where the screenshot is taken.
/// </summary>
public static class Stages
{
    /// <summary>The middle of the reference screen, where a finger holds a full-screen touch area.</summary>
    public static readonly Vector2 Middle = new(540f, 960f);

    /// <summary>
    /// The keys are the names accepted by --game and printed in the usage line, so an entry added
    /// here can be run without changing Program.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<World, IEnumerable<double>>> All = new Dictionary<string, Func<World, IEnumerable<double>>>
    {
        ["hammer"] = Hammer,
        ["form"] = Form,
        ["screwdriver"] = Screwdriver,
        ["ball"] = Ball,
        ["book"] = Book,
        ["walk"] = Walk,
    };

    /// <summary>
    /// As an iterator, it builds nothing until Program starts enumerating; calling it only creates
    /// the sequence.
    /// </summary>
    private static IEnumerable<double> Hammer(World world)
    {
        var (_, kit) = HammerStage.Build(world);
        kit.Root.SetActive(true);
        kit.MiniGame.StartMiniGame();
        yield return 0.5;
        world.Input.PressAt(Middle);
        // The press is never released, so the finger is still down after these 75 ticks, when the
        // picture is taken.
        yield return 1.25;
    }

    private static IEnumerable<double> Form(World world)
    {
        var (_, kit) = FormStage.Build(world);
        kit.Root.SetActive(true);
        kit.MiniGame.StartMiniGame();
        yield return 1.0;
        world.Input.TapCentreOf(kit.Answers[0].GameObject);
        yield return 0.5;
        world.Input.TapCentreOf(kit.Answers[6].GameObject);
        // Nine ticks after the second tap, so the picture catches the form's immediate reaction to
        // it.
        yield return 0.15;
    }

    private static IEnumerable<double> Screwdriver(World world)
    {
        var (_, kit) = ScrewdriverStage.Build(world);
        kit.Root.SetActive(true);
        kit.MiniGame.StartMiniGame();
        yield return 0.5;
        world.Input.PressAt(Middle);
        yield return 4.2;
    }

    private static IEnumerable<double> Ball(World world)
    {
        var (_, kit) = BallStage.Build(world);
        kit.Root.SetActive(true);
        kit.MiniGame.StartMiniGame();
        yield return 0.5;
        world.Input.HoldKey(Key.Left);
        yield return 0.7;
        // The key is down for 42 ticks, and the picture comes 6 ticks after its release.
        world.Input.ReleaseKey(Key.Left);
        yield return 0.1;
    }

    private static IEnumerable<double> Book(World world)
    {
        var (_, kit) = BookStage.Build(world);
        kit.Root.SetActive(true);
        kit.MiniGame.StartMiniGame();
        yield return 0.5;
        world.Input.PressKey(Key.Left);
        yield return 1.0;
        // The first page gets 60 ticks before the second press; the picture follows 24 ticks after
        // that one.
        world.Input.PressKey(Key.Left);
        yield return 0.4;
    }

    private static IEnumerable<double> Walk(World world)
    {
        var (_, kit) = WalkStage.Build(world);
        kit.Root.SetActive(true);
        kit.MiniGame.StartMiniGame();
        yield return 0.5;
        world.Input.HoldKey(Key.Space);
        // Space stays held through these 96 ticks, so the picture shows the walk with the key
        // still down.
        yield return 1.6;
    }
}
