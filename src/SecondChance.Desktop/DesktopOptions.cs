using System.Globalization;

namespace SecondChance.Desktop;

/// <summary>The program's command line.</summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        Usage: SecondChance.Desktop [options]
          --data-dir DIR      keep saves, preferences and the event log in DIR
          --headless          run without a window on simulated time, as fast as it goes
          --seconds S         stop after S seconds
          --frames N          stop after N frames
          --screenshot FILE   save the window as a PNG when the run stops (window only)
          --seed N            seed of every random source (default 1)
          --editor            run as inside the authoring editor
          --offline           start with the network unreachable (the debug console's O key flips it)
          --log FILE          also write the log to FILE
          --services FILE     settings of the local services (default: services.json in the data folder)
          --script FILE       play the commands of FILE (taps, waits, checks); a failed check exits with 2
          --window-size WxH   open the window at W by H pixels (default: the last size, else the largest 9:16 that fits)
          --help              show this text
        """;

    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    public double? Seconds { get; init; }

    public long? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int Seed { get; init; } = 1;

    public bool Editor { get; init; }

    public bool Offline { get; init; }

    public string? LogFile { get; init; }

    public string? ServicesFile { get; init; }

    public string? ScriptFile { get; init; }

    /// <summary>The window's size in pixels, when the command line sets it.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public bool Help { get; init; }

    /// <summary>Parses <paramref name="args"/>; on a bad command line returns null and a one-line reason.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"{name} needs a value");
                return args[++i];
            }
            try
            {
                options = name switch
                {
                    "--data-dir" => options with { DataDir = Path(Value(), name) },
                    "--headless" => options with { Headless = true },
                    "--seconds" => options with { Seconds = PositiveSeconds(Value(), name) },
                    "--frames" => options with { Frames = PositiveCount(Value(), name) },
                    "--screenshot" => options with { Screenshot = Path(Value(), name) },
                    "--seed" => options with { Seed = WholeNumber(Value(), name) },
                    "--editor" => options with { Editor = true },
                    "--offline" => options with { Offline = true },
                    "--log" => options with { LogFile = Path(Value(), name) },
                    "--services" => options with { ServicesFile = Path(Value(), name) },
                    "--script" => options with { ScriptFile = Path(Value(), name) },
                    "--window-size" => options with { WindowSize = Size(Value(), name) },
                    "--help" or "-h" => options with { Help = true },
                    _ => throw new FormatException($"unknown option {name} (see --help)"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
        }
        if (options.Headless && options.Screenshot is not null)
        {
            error = "--screenshot needs a window; leave out --headless";
            return null;
        }
        return options;
    }

    private static string Path(string value, string name) =>
        value.Length == 0 || value.IndexOf('\0') >= 0 ? throw new FormatException($"{name} needs a file or folder name") : value;

    private static double PositiveSeconds(string value, string name) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && double.IsFinite(seconds)
            ? seconds
            : throw new FormatException($"{name} needs a positive number of seconds, not \"{value}\"");

    private static long PositiveCount(string value, string name) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0
            ? count
            : throw new FormatException($"{name} needs a positive whole number, not \"{value}\"");

    private static (int, int) Size(string value, string name)
    {
        var parts = value.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width is >= 100 and <= 16384
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height is >= 100 and <= 16384
            ? (width, height)
            : throw new FormatException($"{name} needs a size such as 540x960 (100 to 16384 pixels a side), not \"{value}\"");
    }

    private static int WholeNumber(string value, string name) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new FormatException($"{name} needs a whole number, not \"{value}\"");
}
