using Vesta.Timelines;

namespace Vintor.Level;

/// <summary>The few flags and the one event that outlive a scene or connect components that do not know each other.</summary>
public static class ConstantsManager
{
    public delegate void OnAssignTimelineToBeRewinded(TimelineAsset timelineAsset, double timeToStartFrom, int sequenceNumber);

    /// <summary>The next level scene reports a level start; cleared before a scene change that continues the same level.</summary>
    public static bool sendStartAnalytics = true;

    /// <summary>A sequence number handed to the next scene's sequencer.</summary>
    public static int CustomSequenceNumber;

    /// <summary>The next level scene offers the fast-forward button at once.</summary>
    public static bool giveFastForwardOption;

    /// <summary>Announces the point to which a later rewind returns.</summary>
    public static event OnAssignTimelineToBeRewinded? onAssignTimelineEvent;

    public static void ExecuteEvent(TimelineAsset timelineAsset, double timeToStartFrom, int sequenceNumber) =>
        onAssignTimelineEvent?.Invoke(timelineAsset, timeToStartFrom, sequenceNumber);

    internal static void Reset()
    {
        sendStartAnalytics = true;
        CustomSequenceNumber = 0;
        giveFastForwardOption = false;
        onAssignTimelineEvent = null;
    }
}
