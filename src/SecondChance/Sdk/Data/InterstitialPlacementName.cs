namespace KestovaSDK.Data;

/// <summary>The placement of an interstitial; its member name travels to the mediation service as the placement text.</summary>
public enum InterstitialPlacementName
{
    LevelComplete = 0,
    LevelFail = 1,
    SelectionScreen = 2,
    BackButton = 3,
    HomeButton = 4,
    PauseButton = 5,
    InGameInterstitial = 6,
}
