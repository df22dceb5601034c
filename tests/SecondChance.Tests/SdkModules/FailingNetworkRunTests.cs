/*
 * Runs the whole program without a window while its local ad service fails all loads for 20
 * seconds, then checks that it recovers. The settings go into a temporary folder, a GameSession is
 * driven through HeadlessHost on a simulated clock, and the event log written to the same folder
 * is read at the end. The SDK keeps static state, so it is reset afterwards even when an assertion
 * fails.
 */
using KestovaSDK;
using KestovaSDK.Base;
using KestovaSDK.Data;
using SecondChance.Desktop;
using SecondChance.LocalServices.Analytics;
using Vesta;
using Vesta.Hosting;

namespace SecondChance.Tests.SdkModules;

[Collection(Sdk.SdkCollection.Name)]
public sealed class FailingNetworkRunTests
{
    [Fact]
    public void WhileEveryLoadFailsTheProgramStaysPlayableAndEveryAdvertRequestGetsItsNoVideoAnswer()
    {
        var folder = Directory.CreateTempSubdirectory("failing-network").FullName;
        try
        {
            // The settings must be in the folder before the session is created on it.
            File.WriteAllText(Path.Combine(folder, "services.json"), """{ "ads": { "all": { "failLoadsForSeconds": 20 } } }""");
            using var session = new GameSession(new DesktopOptions { Headless = true, DataDir = folder }, new SimulatedClock(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc)), TextWriter.Null);
            var host = new HeadlessHost(session.World);
            // Reaching the scene with build index 1 shows that failing loads do not block the
            // boot.
            host.RunUntil(() => session.World.Scenes.ActiveScene.BuildIndex == 1, 20, "the boot reaching the title scene");
            var sdk = KestovaSdkManagerBase.Instance!;
            sdk.GameStartAnalytics(1, null);

            var rewards = 0;
            var noVideo = 0;
            var interstitialFailures = 0;
            // Six rounds of 2 s take 12 s, which together with the boot must fit in the failure
            // period. Each round asks once for both formats, hence six refusals of each.
            for (var ask = 0; ask < 6; ask++)
            {
                sdk.ShowRewardedVideoAd(RewardedPlacementName.Hint, () => rewards++, () => noVideo++);
                sdk.ShowInterstitialAd(InterstitialPlacementName.LevelFail, null, () => interstitialFailures++);
                host.RunFor(2);
            }
            Assert.Equal((0, 6, 6), (rewards, noVideo, interstitialFailures));
            Assert.Equal(0, session.World.UnhandledExceptionCount);

            // Once the failures end, the back-off brings an advert within about a minute; it shows and rewards on close.
            host.RunUntil(() => sdk.IsRewardedVideoAvailable(), 70, "a rewarded advert after the failures");
            // The same counters are passed again, so noVideo staying at 6 shows that this request
            // was not refused.
            sdk.ShowRewardedVideoAd(RewardedPlacementName.Hint, () => rewards++, () => noVideo++);
            host.RunUntil(() => rewards == 1, 15, "the reward after the advert closes");
            sdk.GameCompleteAnalytics(1, null);
            host.Step();

            Assert.Equal(6, noVideo);
            // The session is still open here, so the entries must already have reached the file.
            var trail = EventLog.Read(Path.Combine(folder, EventLog.FileName));
            Assert.Contains(trail, e => e.Service == LocalPlayAnalytics.ServiceName && e.Text("status") == "Start" && e.Text("progression2") == "Level_1");
            Assert.Contains(trail, e => e.Service == LocalPlayAnalytics.ServiceName && e.Text("action") == "FailedShow" && e.Text("network") == "noRewardedAdAvailable" && e.Text("placement") == "Load failed on demand");
            Assert.Contains(trail, e => e.Service == LocalAnalytics.ServiceName && e.Text("event") == "ad_impression" && e.Text("ad_format") == "REWARDED");
            Assert.Contains(trail, e => e.Service == LocalPlayAnalytics.ServiceName && e.Text("status") == "Complete");
        }
        finally
        {
            // The session belongs to the try block and is disposed before this runs, so the
            // statics are reset and the folder deleted after its end.
            SdkRuntime.ResetStatics();
            KestovaSdkManagerBase.ResetStatics();
            Directory.Delete(folder, recursive: true);
        }
    }
}
