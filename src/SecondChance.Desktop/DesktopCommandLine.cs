/*
 * Turns the argument list into a DesktopOptions record, or into a one-line reason why it cannot be
 * used. Command holds the symbols of the Options table; parsing with it gives a ParseResult, which
 * Reason checks and Bind folds into the record. Parse hands that outcome to its caller, while Run
 * acts on it: it prints the reason, lets the library answer, or calls play with the options.
 */
using System.CommandLine;

namespace SecondChance.Desktop;

/// <summary>
/// The program's command line. Each option is declared once below; its help line, value check, one-line error and
/// place in <see cref="DesktopOptions"/> all come from that declaration, and so do <c>--help</c> and <c>--version</c>.
/// </summary>
public static class DesktopCommandLine
{
    private const string ProgramName = "SecondChance.Desktop";

    /// <summary>
    /// Each setter returns a changed copy of the record it is given, so an entry alters its own
    /// property and leaves the others alone. A new option needs a property in DesktopOptions and an
    /// entry here; Declare and Bind pick it up from the array.
    /// </summary>
    private static readonly DesktopOption[] Options =
    [
        DesktopOption.Value("--data-dir", "DIR", "keep saves, preferences and the event log in DIR", OptionValues.Path, (o, v) => o with { DataDir = v }),
        DesktopOption.Flag("--headless", "run without a window on simulated time, as fast as it goes", o => o with { Headless = true }),
        DesktopOption.Value("--seconds", "S", "stop after S seconds", OptionValues.PositiveSeconds, (o, v) => o with { Seconds = v }),
        DesktopOption.Value("--frames", "N", "stop after N frames", OptionValues.PositiveCount, (o, v) => o with { Frames = v }),
        DesktopOption.Value("--screenshot", "FILE", "save the window as a PNG when the run stops (window only)", OptionValues.Path, (o, v) => o with { Screenshot = v }),
        DesktopOption.Value("--seed", "N", "seed of every random source (default 1)", OptionValues.WholeNumber, (o, v) => o with { Seed = v }),
        DesktopOption.Flag("--editor", "run as inside the authoring editor", o => o with { Editor = true }),
        DesktopOption.Flag("--offline", "start with the network unreachable (the debug console's O key flips it)", o => o with { Offline = true }),
        DesktopOption.Value("--log", "FILE", "also write the log to FILE", OptionValues.Path, (o, v) => o with { LogFile = v }),
        DesktopOption.Value("--services", "FILE", "settings of the local services (default: services.json in the data folder)", OptionValues.Path, (o, v) => o with { ServicesFile = v }),
        DesktopOption.Value("--script", "FILE", "play the commands of FILE (taps, waits, checks); a failed check exits with 2", OptionValues.Path, (o, v) => o with { ScriptFile = v }),
        DesktopOption.Value("--window-size", "WxH", "open the window at W by H pixels (default: the size it was left at, else the largest 9:16 that fits the screen)", OptionValues.WindowSize, (o, v) => o with { WindowSize = v }),
        DesktopOption.Value("--scene", "NAME", "after the boot, start the build-order scene NAME (SdkTest is the services test scene, also the debug console's T key; an unknown name lists them)", OptionValues.SceneName, (o, v) => o with { Scene = v }),
        DesktopOption.Value("--preview", "SCENE[:SEQUENCE[:BRANCH]]",
            "build one level scene without boot, menu or adverts and play one timeline (SCENE a scene name or level number; BRANCH intro, correct, wrong, rewarded, mini-game); keys: . next cue, , previous cue, Space pause and play",
            OptionValues.Text, (o, v) => o with { Preview = v }),
        DesktopOption.Value("--at", "SECONDS", "with --preview: start the timeline at SECONDS", OptionValues.Seconds, (o, v) => o with { At = v }),
        DesktopOption.Flag("--paused", "with --preview: hold the timeline where it starts", o => o with { Paused = true }),
        DesktopOption.Value("--storyboard", "DIR", "with --preview SCENE, in a window: save one PNG per cue start of the level into DIR, then quit", OptionValues.Path, (o, v) => o with { Storyboard = v }),
    ];

    // Rules between options, checked once every value has been read.
    private static readonly (Func<DesktopOptions, bool> Breaks, string Reason)[] Rules =
    [
        (o => o.Headless && o.Screenshot is not null, "--screenshot needs a window; leave out --headless"),
        (o => o.Headless && o.Storyboard is not null, "--storyboard needs a window; leave out --headless"),
        (o => o.Preview is null && o.Storyboard is not null, "--storyboard needs --preview SCENE"),
        (o => o.Preview is null && (o.At > 0 || o.Paused), "--at and --paused go with --preview"),
    ];

    /// <summary>
    /// Must stay below Options: static fields are initialized in textual order, and Declare walks
    /// that array, which would still be null if this line came first.
    /// </summary>
    private static readonly RootCommand Command = Declare();

    // "@name" stays a file name rather than a file of more arguments.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Reads <paramref name="args"/>; on a bad command line returns null and a one-line reason.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // result.Action is not looked at here, so a request for help or the version is answered
        // only through Run.
        var result = Command.Parse(args, Parsing);
        error = Reason(result);
        return error is null ? Bind(result) : null;
    }

    /// <summary>Answers <c>--help</c> and <c>--version</c>, rejects a bad command line with exit code 2, or plays.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, Func<DesktopOptions, int> play)
    {
        var result = Command.Parse(args, Parsing);
        if (Reason(result) is { } reason)
        {
            // The reason goes to the error writer and play is not called, so a bad command line
            // starts no game.
            errors.WriteLine($"{ProgramName}: {reason}");
            return GameProgram.ScriptExitCode;
        }
        // The root command is given no action of its own and parse errors have returned above, so
        // an action here comes from an option such as --help. Without one, the exit code is
        // whatever play returns.
        return result.Action is null ? play(Bind(result)) : result.Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    private static RootCommand Declare()
    {
        var command = new RootCommand("Second Chance, the story game, in a window or headless.");
        foreach (var option in Options) command.Options.Add(option.Symbol);
        return command;
    }

    /// <summary>
    /// Null means the command line is usable. Unknown tokens are reported before parse errors, and
    /// only the first of either, to keep the message to one line. Rules come last because they need
    /// bound values, which cannot be read from options that failed to parse. For example,
    /// "--headless --screenshot a.png" parses cleanly, binds both values and then breaks the first
    /// rule.
    /// </summary>
    private static string? Reason(ParseResult result)
    {
        if (result.UnmatchedTokens is [var unknown, ..]) return $"unknown option {unknown} (see --help)";
        if (result.Errors is [var first, ..]) return first.Message;
        var options = Bind(result);
        // When no rule breaks, Find returns the default tuple, whose Reason is null, and that is
        // the success result.
        return Array.Find(Rules, rule => rule.Breaks(options)).Reason;
    }

    /// <summary>
    /// Starts from the record's defaults and passes it through the options in table order, not in
    /// the order typed. An option that was not given returns the record unchanged, so "--headless"
    /// alone leaves Seed at 1, while "--seed 7" replaces it.
    /// </summary>
    private static DesktopOptions Bind(ParseResult result) =>
        Options.Aggregate(new DesktopOptions(), (options, option) => option.ApplyTo(options, result));
}
