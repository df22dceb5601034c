using Vesta.Input;

namespace SecondChance.LocalServices.Console;

/// <summary>A key of the open debug console and what it does; the console's help line lists every one by <see cref="Name"/>.</summary>
public sealed record ConsoleCommand(Key Key, string Name, Action Run);
