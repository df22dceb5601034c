using System.Text.Json.Serialization;

namespace Vintor.Core;

/// <summary>
/// The player's progress and settings, shared by the whole game through <see cref="Instance"/>. The property
/// order is the key order of the save file.
/// </summary>
public sealed class SaveData
{
    private static SaveData? _instance;

    [JsonPropertyOrder(0)]
    public bool Music { get; set; } = true;

    [JsonPropertyOrder(1)]
    public bool Haptic { get; set; } = true;

    /// <summary>The next level to play, counted from 1.</summary>
    [JsonPropertyOrder(2)]
    public int Level { get; set; } = 1;

    [JsonPropertyOrder(3)]
    public int Cash { get; set; }

    [JsonPropertyOrder(4)]
    public bool HasRatedYet { get; set; }

    [JsonPropertyOrder(5)]
    public bool RewindTimelineOnce { get; set; }

    /// <summary>SHA-256 of the other fields as written by the save writer, in 64 lowercase hexadecimal digits.</summary>
    [JsonPropertyOrder(6)]
    public string HashOfSaveData { get; set; } = "";

    /// <summary>
    /// The shared record. The first access creates it with the defaults and loads the save file onto it; the
    /// record is stored before loading, so reads made during the load see it and start no second load.
    /// </summary>
    public static SaveData Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new SaveData();
                SaveSystem.LoadProgress();
            }
            return _instance;
        }
    }

    /// <summary>A copy of the shared record with an empty digest: what the digest is computed over.</summary>
    public static SaveData CreateSaveObject()
    {
        var shared = Instance;
        return new SaveData
        {
            Music = shared.Music,
            Haptic = shared.Haptic,
            Level = shared.Level,
            Cash = shared.Cash,
            HasRatedYet = shared.HasRatedYet,
            RewindTimelineOnce = shared.RewindTimelineOnce,
        };
    }

    /// <summary>Adds <paramref name="amount"/> (a price when negative) to the cash, held within 0 and the largest balance instead of wrapping.</summary>
    public void AddCash(int amount) => Cash = (int)Math.Clamp((long)Cash + amount, 0, int.MaxValue);

    /// <summary>
    /// Brings values read from a file into range: cash from 0, level from 1 to <paramref name="lastLevel"/> (no
    /// upper bound while there is no catalogue). Returns what was changed, or null when everything was in range.
    /// </summary>
    public string? BringIntoRange(int lastLevel)
    {
        var changes = new List<string>();
        if (Cash < 0)
        {
            changes.Add($"cash {Cash} becomes 0");
            Cash = 0;
        }
        var level = Math.Clamp(Level, 1, Math.Max(1, lastLevel > 0 ? lastLevel : int.MaxValue));
        if (level != Level)
        {
            changes.Add($"level {Level} becomes {level}");
            Level = level;
        }
        return changes.Count == 0 ? null : string.Join(", ", changes);
    }

    /// <summary>Replaces the shared record by one with the defaults; the file is left to the caller.</summary>
    public static void Reset() => _instance = new SaveData();

    /// <summary>Forgets the shared record, so that the next access loads the file again as at program start.</summary>
    internal static void ClearShared() => _instance = null;
}
