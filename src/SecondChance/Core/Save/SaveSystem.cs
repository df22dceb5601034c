using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vesta.Storage;

namespace Vintor.Core;

/// <summary>
/// Reads and writes <see cref="SaveData"/> as "SavedGame.json" in the persistent data folder, with a SHA-256
/// digest that detects a file edited by hand. Writes replace the file atomically, so a crash mid-save never
/// leaves a torn file that the next start would take for tampering.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "SavedGame.json";

    /// <summary>A save is a few hundred bytes; anything far larger is not one and is not read into memory.</summary>
    private const int MaxFileBytes = 64 * 1024;

    public static void SaveProgress()
    {
        var record = SaveData.Instance;
        record.HashOfSaveData = HashGenerator(SaveObjectAsJSON());
        var path = GetSavePath();
        if (path is null) return;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(record, SaveDataJsonContext.Default.SaveData));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameWorld.Current.Log.Error($"Progress could not be saved to {path}: {e.Message}. The game goes on with the progress in memory.");
        }
    }

    public static void LoadProgress()
    {
        var world = GameWorld.Current;
        var path = GetSavePath();
        if (path is null) return;
        AtomicFile.RemoveStaleTemporary(path);
        if (File.Exists(path))
        {
            var text = AtomicFile.TryReadAllText(path, MaxFileBytes, out var problem);
            if (problem is not null)
            {
                // The file may hold good progress that a later start can read; it is left as it is.
                world.Log.Error($"Saved progress could not be read ({problem}). The game goes on with fresh progress and leaves the file alone.");
                return;
            }
            if (text is not null)
            {
                var fault = SaveFileReader.TryApply(text, SaveData.Instance);
                if (fault is not null)
                {
                    world.Log.Error($"Save file {path} is not a valid save: {fault}. It is replaced by fresh progress.");
                    SaveData.Reset();
                    DeleteProgress();
                }
                else
                {
                    if (world.Application.IsEditor) return;
                    var computed = HashGenerator(SaveObjectAsJSON());
                    var stored = SaveData.Instance.HashOfSaveData;
                    if (string.Equals(computed, stored, StringComparison.Ordinal)) return;
                    world.Log.Info("Tampering of Save Data occured! Hash calculated '" + computed + "' does not match Hash in SaveFile '" + stored + "'!");
                    SaveData.Reset();
                    DeleteProgress();
                }
            }
        }
        SaveProgress();
    }

    public static void DeleteProgress()
    {
        var path = GetSavePath();
        if (path is null || !File.Exists(path)) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameWorld.Current.Log.Error($"Save file {path} could not be deleted: {e.Message}.");
        }
    }

    private static string SaveObjectAsJSON() => JsonSerializer.Serialize(SaveData.CreateSaveObject(), SaveDataJsonContext.Default.SaveData);

    private static string HashGenerator(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The save file's path, or null for a world that keeps nothing on disk (progress then lives in memory).</summary>
    private static string? GetSavePath()
    {
        var folder = GameWorld.Current.DataFolder;
        return folder is null ? null : Path.Combine(folder, FileName);
    }
}
