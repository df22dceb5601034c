/*
 * Pins the SDK settings' defaults, the rules that derive the enabled flags, the stored
 * preferences, the placement enums and the printing of secrets. SDKSettings.Instance and
 * SDKPrefsHandler are static and work on the world last passed to SdkRuntime.Bind, so tests that
 * use them build a fixture and bind its world first. The enum and printing tests need no world.
 */
using KestovaSDK.Base;
using KestovaSDK.Data;
using KestovaSDK.Modules.Settings;

namespace SecondChance.Tests.Sdk;

[Collection(SdkCollection.Name)]
public sealed class SettingsTests
{
    [Fact]
    public void WithoutTheResourceTheDefaultsSwitchEveryAdvertOffAndLogsAndConsoleOn()
    {
        using var sdk = new SdkFixture();
        SdkRuntime.Bind(sdk.World);
        var settings = SDKSettings.Instance;

        // Repeated reads must give one object even when no resource exists, so defaults are not
        // rebuilt on each access.
        Assert.Same(settings, SDKSettings.Instance);
        Assert.False(settings.BannerAdEnabled || settings.MRECAdEnabled || settings.InterstitialAdEnabled
            || settings.RewardedAdEnabled || settings.AdoraAppOpenAdEnabled || settings.TracerEnabled || settings.GamestatEnabled);
        Assert.True(settings.InternalLogs);
        Assert.True(settings.DeviceConsole);
        Assert.False(settings.InternetRequired);
        Assert.False(settings.RemoteConfigEnabled);
        Assert.Equal(("1.0", 1), (settings.Version, settings.BuildNumber));
        Assert.Equal((BannerColor.Black, BannerPosition.BottomCenter, MrecPosition.TopLeft), (settings.BannerColor, settings.BannerPosition, settings.MrecPosition));
        Assert.True(settings.UseBannerBackgroundColor);
    }

    [Fact]
    public void TheAuthoredResourceOfTheBoundWorldIsUsedAndAnIdentifierOfWhitespaceCountsAsPresent()
    {
        // A single space is enough to switch the banner on: presence is judged without trimming.
        // MRECAdEnabled stays false because no identifier is given for it.
        var authored = new SDKSettings { GameIDs = new IDs { BannerAdID = " ", TracerAppID = "token" } };
        using var sdk = new SdkFixture(authored);
        SdkRuntime.Bind(sdk.World);

        Assert.Same(authored, SDKSettings.Instance);
        Assert.True(authored.BannerAdEnabled);
        Assert.True(authored.TracerEnabled);
        Assert.False(authored.MRECAdEnabled);
    }

    /// <summary>
    /// The result equals "not in the editor, or adverts allowed there", so only the editor without
    /// the switch gives false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void AdvertsAreAlwaysEnabledOutsideTheEditor(bool isEditor, bool enableAdsInEditor, bool enabled)
    {
        using var sdk = new SdkFixture(new SDKSettings { EnableAdsInEditor = enableAdsInEditor }, isEditor);
        SdkRuntime.Bind(sdk.World);

        Assert.Equal(enabled, SDKSettings.Instance.EnableAds);
    }

    [Fact]
    public void AFreshInstallReadsLevelOneAndNoStoredTimes()
    {
        using var sdk = new SdkFixture();
        SdkRuntime.Bind(sdk.World);

        // Nothing is stored yet, so these are the fallbacks: level 1, null for both times and
        // false for installed.
        Assert.Equal(1, SDKPrefsHandler.SDKLevel);
        Assert.Null(SDKPrefsHandler.SDKGameTime);
        Assert.Null(SDKPrefsHandler.SDKBackgroundTime);
        Assert.False(SDKPrefsHandler.SDKGameInstalled);

        SDKPrefsHandler.SDKGameInstalled = true;
        // The flag is kept as an integer, with true stored as 1 under this key.
        Assert.Equal(1, sdk.World.Preferences.GetInt("SDK~GameInstalled"));
    }

    [Fact]
    public void PlacementsKeepTheirValuesAndTravelByMemberName()
    {
        // Spells out each name with its number, so renaming, renumbering, adding or removing a
        // member fails here. Enum.GetValues sorts by value, so the order of declaration does not
        // matter.
        Assert.Equal(
            "DoubleCoin=0 ExtraCoin=1 Claim=2 UnlockItem=3 UnlockLevel=4 SkipLevel=5 ReviveHealth=6 ReviveTime=7 BonusLevel=8 Retry=9 Hint=10 FastForward=11",
            string.Join(' ', Enum.GetValues<RewardedPlacementName>().Select(p => $"{p}={(int)p}")));
        Assert.Equal(
            "LevelComplete=0 LevelFail=1 SelectionScreen=2 BackButton=3 HomeButton=4 PauseButton=5 InGameInterstitial=6",
            string.Join(' ', Enum.GetValues<InterstitialPlacementName>().Select(p => $"{p}={(int)p}")));
    }

    [Fact]
    public void SecretsAreNeverPrinted()
    {
        // The digits inside the secrets keep them from matching member names: "p4ss" cannot be
        // found in KeyStorePass, so a hit can only be the value itself.
        var ids = new IDs { GS_GameKey = "game-key", GS_SecretKey = "s3cr3t-value" };
        var build = new SdkBuildSettings { MedixaSDKKey = "mediation-k3y", KeyStorePass = "p4ss", KeyStoreAlias = "al1as" };

        // The game key may be printed; only the secret key beside it must be left out.
        Assert.Contains("game-key", ids.ToString());
        Assert.DoesNotContain("s3cr3t-value", ids.ToString());
        Assert.DoesNotContain("mediation-k3y", build.ToString());
        Assert.DoesNotContain("p4ss", build.ToString());
        Assert.DoesNotContain("al1as", build.ToString());
    }
}
