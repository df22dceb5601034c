using System.CommandLine;
using System.CommandLine.Parsing;

namespace SecondChance.Desktop;

/// <summary>One option of the program: its name, help, value check, and where its value lands in <see cref="DesktopOptions"/>.</summary>
internal abstract class DesktopOption
{
    public abstract Option Symbol { get; }

    public abstract DesktopOptions ApplyTo(DesktopOptions options, ParseResult result);

    public static DesktopOption Flag(string name, string description, Func<DesktopOptions, DesktopOptions> set) =>
        new Declared<bool>(new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero }, (options, _) => set(options));

    public static DesktopOption Value<T>(string name, string valueName, string description, OptionValue<T> value, Func<DesktopOptions, T, DesktopOptions> set) =>
        new Declared<T>(new Option<T>(name)
        {
            Description = description,
            HelpName = valueName,
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = result => Read(name, value, result),
        }, set);

    private static T Read<T>(string name, OptionValue<T> value, ArgumentResult result)
    {
        // A missing value, or another option where the value belongs, is named as such rather than read as a value.
        if (result.Tokens is not [var token] || token.Value.StartsWith("--", StringComparison.Ordinal))
        {
            result.AddError($"{name} needs a value");
            return default!;
        }
        if (value.Read(token.Value, out var read)) return read;
        result.AddError(value.Reason(name, token.Value));
        return default!;
    }

    private sealed class Declared<T>(Option<T> option, Func<DesktopOptions, T, DesktopOptions> set) : DesktopOption
    {
        public override Option Symbol => option;

        public override DesktopOptions ApplyTo(DesktopOptions options, ParseResult result) =>
            result.GetResult(option) is { Implicit: false } ? set(options, result.GetValue(option)!) : options;
    }
}
