using Vesta;

namespace Vintor.Screens;

/// <summary>
/// The player's own settings of presentation, kept in the preference store (not in the save record, which holds
/// progress): text size, reduced motion, caption speed, high contrast and the sound volume. A stored value out of
/// range is logged, removed and read as its default.
/// </summary>
public static class PlayerPreferences
{
    public const string TextSizeKey = "TextSize";
    public const string ReducedMotionKey = "ReducedMotion";
    public const string CaptionSpeedKey = "CaptionSpeed";
    public const string HighContrastKey = "HighContrast";
    public const string VolumeKey = "Volume";

    /// <summary>Text sizes in percent of the authored size, in the order the setting cycles through them.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>How long a caption line stays, in percent of its authored time; the timeline waits for the rest.</summary>
    public static readonly int[] CaptionSpeeds = [100, 150, 200];

    /// <summary>Raised after any of these settings changes, so what is on screen follows at once.</summary>
    public static event Action? Changed;

    public static int TextSize(World world) => OneOf(world, TextSizeKey, TextSizes);

    public static float TextScale(World world) => TextSize(world) / 100f;

    public static int CaptionSpeed(World world) => OneOf(world, CaptionSpeedKey, CaptionSpeeds);

    public static bool ReducedMotion(World world) => Switch(world, ReducedMotionKey);

    public static bool HighContrast(World world) => Switch(world, HighContrastKey);

    public static float Volume(World world)
    {
        var prefs = world.Preferences;
        if (!prefs.HasKey(VolumeKey)) return 1f;
        var volume = prefs.GetFloat(VolumeKey, float.NaN);
        if (volume is >= 0f and <= 1f) return volume;
        return Discard(world, VolumeKey, 1f);
    }

    public static void SetTextSize(World world, int percent) => Store(world, TextSizeKey, Array.IndexOf(TextSizes, percent) >= 0 ? percent : TextSizes[0]);

    public static void SetCaptionSpeed(World world, int percent) => Store(world, CaptionSpeedKey, Array.IndexOf(CaptionSpeeds, percent) >= 0 ? percent : CaptionSpeeds[0]);

    public static void SetReducedMotion(World world, bool on) => Store(world, ReducedMotionKey, on ? 1 : 0);

    public static void SetHighContrast(World world, bool on) => Store(world, HighContrastKey, on ? 1 : 0);

    public static void SetVolume(World world, float volume)
    {
        world.Preferences.SetFloat(VolumeKey, float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f));
        Changed?.Invoke();
    }

    /// <summary>The value after <paramref name="current"/> in <paramref name="values"/>, wrapping to the first.</summary>
    public static int Next(int[] values, int current) => values[(Array.IndexOf(values, current) + 1) % values.Length];

    internal static void ResetStatics() => Changed = null;

    private static int OneOf(World world, string key, int[] allowed)
    {
        var prefs = world.Preferences;
        if (!prefs.HasKey(key)) return allowed[0];
        var value = prefs.GetInt(key, int.MinValue);
        return Array.IndexOf(allowed, value) >= 0 ? value : Discard(world, key, allowed[0]);
    }

    private static bool Switch(World world, string key)
    {
        var prefs = world.Preferences;
        if (!prefs.HasKey(key)) return false;
        var value = prefs.GetInt(key, int.MinValue);
        return value is 0 or 1 ? value == 1 : Discard(world, key, 0) == 1;
    }

    private static T Discard<T>(World world, string key, T fallback)
    {
        world.Log.Warning($"Preferences: \"{key}\" holds a value out of range; using {fallback}.");
        world.Preferences.DeleteKey(key);
        return fallback;
    }

    private static void Store(World world, string key, int value)
    {
        world.Preferences.SetInt(key, value);
        Changed?.Invoke();
    }
}
