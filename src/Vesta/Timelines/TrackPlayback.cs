namespace Vesta.Timelines;

/// <summary>A track being driven by one player, from the player's first play or evaluation until it stops driving it.</summary>
public abstract class TrackPlayback
{
    /// <summary>Shows the state of the track at <paramref name="time"/> (by playback, by hand or backwards).</summary>
    public virtual void Evaluate(double time) { }

    /// <summary>Playback moved forward across a span of time; moments inside it (a trigger, a sound) happen here.</summary>
    public virtual void Cross(TimeCrossing crossing) { }

    /// <summary>The player stops driving the track (stop, another asset): effects that last only while it plays end.</summary>
    public virtual void End() { }

    /// <summary>The timeline ended with <see cref="TimelineWrapMode.None"/>: the bound objects go back to their captured state.</summary>
    public virtual void Release() => End();
}
