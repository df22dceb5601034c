/*
 * Turns the script path into parsed commands before a session exists, reporting failure through
 * the return value and an error text that GameProgram prints.
 */
using Vesta;
using Vesta.Scripting;
using Vesta.Storage;

namespace SecondChance.Desktop;

/// <summary>Reads the script named by --script, refusing a missing file or a malformed line before the game starts.</summary>
public static class PlayScript
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes, the limit handed to the bounded read.
    /// </summary>
    public const int MaxBytes = 1 << 20;

    public static bool TryLoad(string? path, out IReadOnlyList<ScriptCommand>? commands, out string? error)
    {
        commands = null;
        error = null;
        // No path is a success with null commands, which FramePlay takes as a run without a
        // script.
        if (path is null) return true;
        var read = BoundedFile.Read(path, MaxBytes);
        if (read.Outcome != FileReadOutcome.Read)
        {
            error = read.Outcome == FileReadOutcome.Missing ? $"script {LogText.Quote(path)}: no such file" : $"script {read.Problem}";
            return false;
        }
        try
        {
            commands = ScriptParser.Parse(BoundedFile.Text(read.Bytes!));
            return true;
        }
        catch (FormatException e)
        {
            error = $"script {LogText.Quote(path)}: {e.Message}";
            return false;
        }
    }
}
