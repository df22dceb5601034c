/*
 * Picks the data folder's path without creating it; the first source that yields a usable value
 * wins, from the explicit override down to the user's home folder.
 */
namespace Vesta.Storage;

/// <summary>Where the application keeps its files: $XDG_DATA_HOME/&lt;product&gt;, else ~/.local/share/&lt;product&gt;.</summary>
public static class DataFolder
{
    public static string Resolve(string productName, string? overridePath, Func<string, string?> environment)
    {
        // The override is the folder itself: no product name is added, and a relative path is
        // resolved against the current directory.
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (!string.IsNullOrEmpty(appData)) return Path.Combine(appData, productName);
        }
        var xdg = environment("XDG_DATA_HOME");
        // A relative value such as "data" is ignored and HOME is tried next.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, productName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        // Without this check an empty home would give a path relative to the current directory.
        if (string.IsNullOrWhiteSpace(home))
            throw new InvalidOperationException("No data folder: HOME is not set; pass a data folder explicitly.");
        return Path.Combine(home, ".local", "share", productName);
    }
}
