/*
 * Runs the game from its command line and returns the exit code.
 */
using SecondChance.Desktop;

return DesktopCommandLine.Run(args, Console.Out, Console.Error, options => GameProgram.Run(options, Console.Out));
