/*
 * Checks that player settings survive a restart and that bad stored values fall back to defaults.
 * A restart is imitated by building a second World on the same data folder, and bad values are
 * planted through world.Preferences, which bypasses the setters of PlayerPreferences.
 */
using Vesta;
using Vesta.Storage;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class PlayerPreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own folder and
    /// no settings leak from one to the next. Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("player-preferences").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_settings_are_kept_in_the_preferences_file_across_a_restart()
    {
        var first = new World(new WorldOptions { DataFolder = _folder });
        PlayerPreferences.SetTextSize(first, 150);
        PlayerPreferences.SetReducedMotion(first, true);
        PlayerPreferences.SetCaptionSpeed(first, 200);
        PlayerPreferences.SetHighContrast(first, true);
        PlayerPreferences.SetVolume(first, 0.4f);

        // The new world shares only the folder with the first one, and nothing closes or saves the
        // first explicitly, so the setters themselves must have stored the values.
        var restarted = new World(new WorldOptions { DataFolder = _folder });
        Assert.Equal(150, PlayerPreferences.TextSize(restarted));
        Assert.True(PlayerPreferences.ReducedMotion(restarted));
        Assert.Equal(200, PlayerPreferences.CaptionSpeed(restarted));
        Assert.True(PlayerPreferences.HighContrast(restarted));
        Assert.Equal(0.4f, PlayerPreferences.Volume(restarted));
    }

    /// <summary>
    /// 130 is refused as a text size though 150 is accepted above, so the value must be one of the
    /// offered sizes and not just a plausible number.
    /// </summary>
    [Theory]
    [InlineData(PlayerPreferences.TextSizeKey, 130)]
    [InlineData(PlayerPreferences.CaptionSpeedKey, 0)]
    [InlineData(PlayerPreferences.ReducedMotionKey, 5)]
    public void A_stored_value_out_of_range_is_logged_removed_and_read_as_the_default(string key, int stored)
    {
        var world = new World(new WorldOptions { DataFolder = _folder });
        world.Preferences.SetInt(key, stored);

        // Reading is what detects and removes the bad entry, so it must come before the log and
        // key checks. The switch result turns the flag into 0 or 1 so that one comparison serves
        // the three settings.
        var read = key switch
        {
            PlayerPreferences.TextSizeKey => PlayerPreferences.TextSize(world),
            PlayerPreferences.CaptionSpeedKey => PlayerPreferences.CaptionSpeed(world),
            _ => PlayerPreferences.ReducedMotion(world) ? 1 : 0,
        };

        Assert.Equal(key == PlayerPreferences.ReducedMotionKey ? 0 : 100, read);
        Assert.True(world.Log.Contains($"\"{key}\" holds a value out of range"));
        Assert.False(world.Preferences.HasKey(key));
    }

    [Fact]
    public void A_volume_of_the_wrong_type_or_out_of_range_reads_as_full()
    {
        // Covers a text where a float is expected and then a float above the range. Neither may
        // throw, and both give 1, full volume.
        var world = new World(new WorldOptions { DataFolder = _folder });
        world.Preferences.SetString(PlayerPreferences.VolumeKey, "loud");
        Assert.Equal(1f, PlayerPreferences.Volume(world));
        world.Preferences.SetFloat(PlayerPreferences.VolumeKey, 3f);
        Assert.Equal(1f, PlayerPreferences.Volume(world));
    }
}
