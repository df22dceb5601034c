/*
 * Checks how play time is counted, stored and shown, using simulated seconds from the fixture's
 * host. Time accumulates while the game runs unpaused, and is written to the preferences on a
 * focus loss, on quitting or when the total is read. The stored text is read back at the next
 * boot, so tests seed it before calling Boot.
 */
using KestovaSDK.Base;
using KestovaSDK.Utilites;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class PlayTimeTests
{
    [Fact]
    public void AFirstInstallStoresTenSecondsAfterTenSecondsAndAFocusLoss()
    {
        using var sdk = new SdkFixture();
        var clock = sdk.Boot().GetComponentInChildren<GameTime>()!;

        // Boot has already run a frame, so only the remainder is added to make ten seconds in all.
        sdk.Host.RunFor(10 - sdk.World.Time.ElapsedPrecise);
        sdk.World.Application.ReportFocus(false);
        sdk.Host.Step();

        Assert.Equal("00:00:10", SDKPrefsHandler.SDKGameTime);
        Assert.Equal("0h 0m 10s", clock.TimeDisplay);
    }

    [Fact]
    public void QuittingWithoutEverLosingFocusKeepsThePlayTime()
    {
        using var sdk = new SdkFixture();
        sdk.Boot();

        sdk.Host.RunFor(42 - sdk.World.Time.ElapsedPrecise);
        // No frame is stepped after this, so the time must be stored while Quit itself runs.
        sdk.World.Application.Quit();

        Assert.Equal("00:00:42", SDKPrefsHandler.SDKGameTime);
    }

    [Fact]
    public void PlayTimeCarriesOverFromTheLastRunAndTheSameSecondAddsNothing()
    {
        var folder = Directory.CreateTempSubdirectory("sdk-playtime").FullName;
        try
        {
            using (var previous = new SdkFixture(dataFolder: folder))
            {
                // Means 1 day, 2 hours, 3 minutes and 4 seconds. The display shows the hours part,
                // 2h, while the total in seconds keeps the day.
                previous.World.Preferences.SetString("SDK~GameTime", "1.02:03:04");
            }
            using var sdk = new SdkFixture(dataFolder: folder);
            var manager = sdk.Boot();
            var clock = manager.GetComponentInChildren<GameTime>()!;
            Assert.Equal("2h 3m 4s", clock.TimeDisplay);

            sdk.Host.RunFor(3);
            var first = manager.GetPlayTimeSeconds;
            var second = manager.GetPlayTimeSeconds;
            // 86400 + 7200 + 180 + 7 = 93787 seconds. The second read falls in the same frame and
            // must not add the three seconds again.
            Assert.Equal(new TimeSpan(1, 2, 3, 7).TotalSeconds, first);
            Assert.Equal(first, second);
            Assert.Equal("1.02:03:07", SDKPrefsHandler.SDKGameTime);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void PausedTimeIsNotPlayTimeAndAnUnreadableStoredValueStartsFromZero()
    {
        using var sdk = new SdkFixture();
        sdk.World.Preferences.SetString("SDK~GameTime", "yesterday");
        var manager = sdk.Boot();
        Assert.True(sdk.World.Log.Contains("not a play time"));

        sdk.World.Time.TimeScale = 0f;
        sdk.Host.RunFor(20);
        // The frame run by Boot is less than a whole second, and the 20 seconds at time scale 0 do
        // not count.
        Assert.Equal(0, manager.GetPlayTimeSeconds);
        sdk.World.Time.TimeScale = 1f;
        sdk.Host.RunFor(2);
        Assert.Equal(2, manager.GetPlayTimeSeconds);
    }
}
