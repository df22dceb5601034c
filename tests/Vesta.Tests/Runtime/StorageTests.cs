/*
 * Covers saved preferences, leftovers of atomic writes, the choice of the data folder and the
 * check on web addresses. The file tests use a fresh folder that the constructor makes and Dispose
 * deletes for each test case. Opening a second World on the same folder plays the part of a
 * restart.
 */
using Vesta.Storage;

namespace Vesta.Tests.Runtime;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test cases that run at the same time out of each other's
    /// folders.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vesta-tests-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Preferences_survive_a_restart_with_their_types()
    {
        var world = new World(new WorldOptions { DataFolder = _folder });
        world.Preferences.SetInt("SDK~Level", 4);
        world.Preferences.SetFloat("volume", 0.25f);
        world.Preferences.SetString("SDK~GameTime", "00:01:05");

        // The first world was neither stepped nor told to save, so the values have to be on disk
        // once the Set calls return.
        var again = new World(new WorldOptions { DataFolder = _folder });
        Assert.Equal(4, again.Preferences.GetInt("SDK~Level"));
        Assert.Equal(0.25f, again.Preferences.GetFloat("volume"));
        Assert.Equal("00:01:05", again.Preferences.GetString("SDK~GameTime"));
        Assert.Equal(7, again.Preferences.GetInt("volume", 7)); // wrong type reads as the default
        Assert.False(File.Exists(Path.Combine(_folder, World.PreferencesFileName + AtomicFile.TemporarySuffix)));
    }

    /// <summary>
    /// The rows are, in order: no JSON, an entry without type and value, a value that does not fit
    /// its type, an array as the root, a key given twice, and a lone surrogate in a key and in a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"k\": 3}")]
    [InlineData("{\"k\": {\"type\": \"int\", \"value\": \"three\"}}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"k\": {\"type\": \"int\", \"value\": 1}, \"k\": {\"type\": \"int\", \"value\": 2}}")]
    [InlineData("{\"\\uD800\": {\"type\": \"int\", \"value\": 1}}")]
    [InlineData("{\"k\": {\"type\": \"string\", \"value\": \"\\uDC00\"}}")]
    public void A_corrupt_preference_file_is_logged_and_replaced(string content)
    {
        var path = Path.Combine(_folder, World.PreferencesFileName);
        File.WriteAllText(path, content);
        var world = new World(new WorldOptions { DataFolder = _folder });
        Assert.True(world.Log.Contains("Preferences:"));
        // In the row with the double key both entries are valid by themselves, yet neither is
        // kept.
        Assert.False(world.Preferences.HasKey("k"));
        world.Preferences.SetInt("k", 1);
        // A new world must read 1, so the write has replaced the corrupt content on disk.
        Assert.Equal(1, new World(new WorldOptions { DataFolder = _folder }).Preferences.GetInt("k"));
    }

    [Fact]
    public void A_stale_temporary_file_is_removed_and_the_real_file_kept()
    {
        var path = Path.Combine(_folder, "data.json");
        AtomicFile.WriteAllText(path, "whole");
        // Imitates a write that was interrupted before its temporary file took the place of the
        // real one.
        File.WriteAllText(path + AtomicFile.TemporarySuffix, "torn");
        AtomicFile.RemoveStaleTemporary(path);
        Assert.False(File.Exists(path + AtomicFile.TemporarySuffix));
        Assert.Equal("whole", File.ReadAllText(path));
        // "whole" is 5 bytes long, over the cap of 3, so the read is refused rather than cut
        // short.
        Assert.Equal(FileReadOutcome.Refused, BoundedFile.Read(path, 3).Outcome);
    }

    /// <summary>
    /// An override wins and is used as it stands, without the application name. Next comes
    /// XDG_DATA_HOME, but only as an absolute path; with "relative" the folder falls back to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData(null, "/xdg", "/home/u", "/xdg/Second Chance")]
    [InlineData(null, "", "/home/u", "/home/u/.local/share/Second Chance")]
    [InlineData(null, "relative", "/home/u", "/home/u/.local/share/Second Chance")]
    [InlineData("/tmp/override", "/xdg", "/home/u", "/tmp/override")]
    public void The_data_folder_follows_the_desktop_convention(string? overridePath, string xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        // Variables are looked up through the delegate, so the test does not depend on the
        // environment of the process.
        Assert.Equal(expected, DataFolder.Resolve("Second Chance", overridePath, k => env.GetValueOrDefault(k)));
    }

    /// <summary>
    /// Being absolute is not enough: the file and javascript rows have a scheme too, but only http
    /// and https pass.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_are_opened(string url, bool allowed) =>
        Assert.Equal(allowed, SystemUrlOpener.IsWebUrl(url));
}
