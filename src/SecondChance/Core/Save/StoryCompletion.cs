namespace Vintor.Core;

/// <summary>
/// Whether the player has finished the story's last chapter once: a preference beside the save, so the saved level
/// keeps its one meaning (the next level to play) when progress wraps back to chapter 1.
/// </summary>
public static class StoryCompletion
{
    public const string PreferenceKey = "StoryFinishedOnce";

    public static bool FinishedOnce => GameWorld.Current.Preferences.GetInt(PreferenceKey) == 1;

    public static void MarkFinished() => GameWorld.Current.Preferences.SetInt(PreferenceKey, 1);
}
