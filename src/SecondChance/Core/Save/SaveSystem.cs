using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vesta;
using Vesta.Storage;

namespace Vintor.Core;

/// <summary>
/// Reads and writes <see cref="SaveData"/> as "SavedGame.json" in the persistent data folder, with a SHA-256
/// digest that detects a file edited by hand. Writes replace the file atomically and keep the file they replace
/// as "SavedGame.json.bak". Nothing is destroyed: a file the game rejects is set aside under a dated name, and
/// a file it cannot read at all is left alone for the rest of the session.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "SavedGame.json";
    public const string BackupFileName = FileName + ".bak";

    /// <summary>A save is a few hundred bytes; anything far larger is not one and is not read into memory.</summary>
    private const int MaxFileBytes = 64 * 1024;

    /// <summary>Set when the file could not be read: progress then lives in memory only, and the file is never written.</summary>
    private static bool _keepsNothing;

    public static void SaveProgress()
    {
        var record = SaveData.Instance;
        record.HashOfSaveData = HashGenerator(SaveObjectAsJSON());
        var path = GetSavePath();
        if (path is null || _keepsNothing) return;
        try
        {
            AtomicFile.WriteAllText(path, Serialize(record), BackupPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameWorld.Current.Log.Error($"Progress could not be saved to {LogText.Quote(path)}: {e.Message} The game goes on with the progress in memory.");
        }
    }

    public static void LoadProgress()
    {
        var world = GameWorld.Current;
        var path = GetSavePath();
        if (path is null || _keepsNothing) return;
        AtomicFile.RemoveStaleTemporary(path);
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Outcome == FileReadOutcome.Refused)
        {
            KeepNothing(world, $"Saved progress could not be read ({read.Problem}).");
            return;
        }
        if (read.Outcome == FileReadOutcome.Read && !Accept(world, path, read.Bytes!)) return;
        SaveProgress();
    }

    /// <summary>Back to the start of a session: the file may be written again.</summary>
    internal static void ResetSession() => _keepsNothing = false;

    /// <summary>
    /// Lays the file onto the record. False when nothing more is to be done: the file was accepted as it is, or it
    /// could not be set aside. True when the record must be written: a rejected file, or values brought into range.
    /// </summary>
    private static bool Accept(World world, string path, byte[] bytes)
    {
        var fault = SaveFileReader.TryApply(bytes, SaveData.Instance);
        if (fault is not null)
        {
            // Disk damage, never the game's own writing: the previous good file is the best progress there is.
            if (!SetAside(world, path, $"Save file {LogText.Quote(path)} is not a valid save: {fault}.")) return false;
            SaveData.Reset();
            RestoreBackup(world, path);
            return true;
        }
        if (world.Application.IsEditor)
        {
            BringIntoRange(world);
            return false;
        }
        var computed = HashGenerator(SaveObjectAsJSON());
        var stored = SaveData.Instance.HashOfSaveData;
        if (!string.Equals(computed, stored, StringComparison.Ordinal))
        {
            var tamper = "Tampering of Save Data occured! Hash calculated '" + computed + "' does not match Hash in SaveFile '" + LogText.Escape(stored, 64) + "'!";
            if (!SetAside(world, path, tamper)) return false;
            SaveData.Reset();
            return true;
        }
        return BringIntoRange(world);
    }

    private static bool BringIntoRange(World world)
    {
        if (SaveData.Instance.BringIntoRange(LastLevel) is not { } changes) return false;
        world.Log.Warning($"Saved progress held values out of range: {changes}.");
        return !world.Application.IsEditor;
    }

    /// <summary>Uses the backup when it verifies; otherwise the record keeps the defaults.</summary>
    private static void RestoreBackup(World world, string path)
    {
        var backup = BackupPath(path);
        var read = BoundedFile.Read(backup, MaxFileBytes);
        if (read.Outcome == FileReadOutcome.Missing)
        {
            world.Log.Warning("There is no backup of the save; the game starts with fresh progress.");
            return;
        }
        var verified = read.Outcome == FileReadOutcome.Read
            && SaveFileReader.TryApply(read.Bytes!, SaveData.Instance) is null
            && string.Equals(HashGenerator(SaveObjectAsJSON()), SaveData.Instance.HashOfSaveData, StringComparison.Ordinal);
        if (!verified)
        {
            SaveData.Reset();
            world.Log.Warning($"The backup {LogText.Quote(backup)} does not verify either; the game starts with fresh progress.");
            return;
        }
        SaveData.Instance.BringIntoRange(LastLevel);
        world.Log.Warning($"Progress is restored from the backup {LogText.Quote(backup)}.");
    }

    /// <summary>Reports a rejected file and moves it to a dated name beside it; when that fails the file stays and nothing is written this session.</summary>
    private static bool SetAside(World world, string path, string why)
    {
        world.Log.Warning(why);
        var stamp = world.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.GetDirectoryName(path)!;
        var target = Path.Combine(folder, $"SavedGame.rejected-{stamp}.json");
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = Path.Combine(folder, $"SavedGame.rejected-{stamp}-{n}.json");
        try
        {
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepNothing(world, $"The rejected save could not be set aside ({e.Message}).");
            return false;
        }
        world.Log.Warning($"The rejected save is kept as {LogText.Quote(Path.GetFileName(target))}.");
        return true;
    }

    private static void KeepNothing(World world, string why)
    {
        _keepsNothing = true;
        SaveData.Reset();
        world.Log.Error($"{why} The game goes on with fresh progress that is not kept this session; the file is left as it is.");
        ProgressNotice.Show(world, ProgressNotice.NotKeptText);
    }

    private static string Serialize(SaveData record) => JsonSerializer.Serialize(record, SaveDataJsonContext.Default.SaveData);

    private static string SaveObjectAsJSON() => Serialize(SaveData.CreateSaveObject());

    private static string HashGenerator(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string BackupPath(string path) => Path.Combine(Path.GetDirectoryName(path)!, BackupFileName);

    private static int LastLevel => GameData.Loaded?.MAX_LEVELS ?? 0;

    /// <summary>The save file's path, or null for a world that keeps nothing on disk (progress then lives in memory).</summary>
    private static string? GetSavePath()
    {
        var folder = GameWorld.Current.DataFolder;
        return folder is null ? null : Path.Combine(folder, FileName);
    }
}
