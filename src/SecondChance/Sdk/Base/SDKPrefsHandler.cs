using Vesta.Storage;

namespace KestovaSDK.Base;

/// <summary>The SDK's own keys in the preference store. Booleans are stored as 0 and 1 and read as non-zero.</summary>
internal static class SDKPrefsHandler
{
    public const string GameInstalledKey = "SDK~GameInstalled";
    public const string GameTimeKey = "SDK~GameTime";
    public const string LevelKey = "SDK~Level";
    public const string BackgroundTimeKey = "SDK~BackgroundTime";

    public static bool SDKGameInstalled
    {
        get => Store.GetInt(GameInstalledKey, 0) != 0;
        set => Store.SetInt(GameInstalledKey, value ? 1 : 0);
    }

    /// <summary>The accumulated play time as a constant time-span text; null when never stored.</summary>
    public static string? SDKGameTime
    {
        get => Store.HasKey(GameTimeKey) ? Store.GetString(GameTimeKey) : null;
        set => Store.SetString(GameTimeKey, value ?? "");
    }

    public static int SDKLevel
    {
        get => Store.GetInt(LevelKey, 1);
        set => Store.SetInt(LevelKey, value);
    }

    /// <summary>The UTC date and time the application last went to the background, as text; null when never stored.</summary>
    public static string? SDKBackgroundTime
    {
        get => Store.HasKey(BackgroundTimeKey) ? Store.GetString(BackgroundTimeKey) : null;
        set => Store.SetString(BackgroundTimeKey, value ?? "");
    }

    private static PreferenceStore Store =>
        SdkRuntime.World?.Preferences ?? throw new InvalidOperationException("The SDK is not bound to a world yet.");
}
