using Vesta;
using Vesta.Timelines;

namespace SecondChance.Content.Chapters;

/// <summary>The cue starts of a level's compiled timelines, kept beside its sequencer for the authoring preview.</summary>
public sealed class CueSheet : Behaviour
{
    public Dictionary<TimelineAsset, IReadOnlyList<CueStart>> starts = new(ReferenceEqualityComparer.Instance);

    /// <summary>The cue starts of <paramref name="timeline"/>, none for a timeline the cues did not make.</summary>
    public IReadOnlyList<CueStart> Of(TimelineAsset timeline) => starts.GetValueOrDefault(timeline) ?? [];
}
