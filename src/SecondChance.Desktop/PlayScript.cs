using Vesta.Scripting;

namespace SecondChance.Desktop;

/// <summary>Reads the script named by --script, refusing a missing file or a malformed line before the game starts.</summary>
public static class PlayScript
{
    public const int MaxBytes = 1 << 20;

    public static bool TryLoad(string? path, out IReadOnlyList<ScriptCommand>? commands, out string? error)
    {
        commands = null;
        error = null;
        if (path is null) return true;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = $"script {path}: no such file";
                return false;
            }
            if (info.Length > MaxBytes)
            {
                error = $"script {path}: larger than {MaxBytes} bytes";
                return false;
            }
            commands = ScriptParser.Parse(File.ReadAllText(path));
            return true;
        }
        catch (FormatException e)
        {
            error = $"script {path}: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"script {path}: {e.Message}";
        }
        return false;
    }
}
