using System.Globalization;
using Vintor.Core.Singletons;
using Vintor.Platform;

namespace Vintor.Level;

/// <summary>
/// Numbers the steps of a level (start, each choice screen, each mini-game start and end, the end) and its
/// choice screens, and reports them as design events of the game-analytics service. Both counters start at 1
/// for each level.
/// </summary>
public sealed class GameProgressionAnalytics : Singleton<GameProgressionAnalytics>
{
    public const string ProgressionPrefix = "LevelProgression:Level_";
    public const string ChoicePrefix = "LevelChoice:Level_";

    public int stepNo = 1;
    public int screenNo = 1;
    public string choiceName = "";

    public void LevelProgressionDesignEvent(int levelNo)
    {
        Send(string.Create(CultureInfo.InvariantCulture, $"{ProgressionPrefix}{levelNo}:Step_{stepNo}"));
        stepNo++;
    }

    public void LevelChoiceDesignEvent(int levelNo, string choiceName)
    {
        Send(string.Create(CultureInfo.InvariantCulture, $"{ChoicePrefix}{levelNo}:ScreenNumber_{screenNo}:ChoiceName_{choiceName}"));
        screenNo++;
    }

    public void IncrementStepNumber() => stepNo++;

    public void IncrementScreenNumber() => screenNo++;

    public void ResetValuesOnLevelEnd()
    {
        stepNo = 1;
        screenNo = 1;
        choiceName = "";
    }

    private void Send(string eventId)
    {
        // A world without outside services (a tool, a bare test scene) simply has no one to tell.
        if (PlatformServices.IsInstalled(World)) World.Platform.PlayAnalyticsService.DesignEvent(eventId);
    }
}
