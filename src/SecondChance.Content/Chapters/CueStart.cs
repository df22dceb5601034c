namespace SecondChance.Content.Chapters;

/// <summary>Where a cue begins in its compiled timeline, for the preview's stepping and the storyboard.</summary>
public readonly record struct CueStart(double Time, Cue Cue)
{
    /// <summary>What an author reads for the cue: the speaker and the line of a caption, otherwise the cue itself.</summary>
    public string Caption => Cue is Say say ? $"{say.Speaker}: {say.Line}" : Cue.ToString();
}
