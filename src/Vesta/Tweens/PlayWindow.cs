namespace Vesta.Tweens;

/// <summary>
/// The engine's copy of what a playing tween or sequence needs on a frame inside its open window, kept in one dense
/// array beside the active playables so such a frame reads no playable at all. While the window is open its
/// <see cref="Clock"/> is the playable's time; closing the window hands the time back. The default window is closed
/// (no clock lies strictly between 0 and 0), so a free slot is just a cleared one.
/// </summary>
internal struct PlayWindow
{
    /// <summary>The playable's time, delay included, while the window is open.</summary>
    internal double Clock;

    /// <summary>Frames whose clock lies strictly between these draw only the motions.</summary>
    internal double From;

    internal double Until;

    /// <summary>The world's liveness epoch when the window opened: a death since then closes it.</summary>
    internal int Epoch;

    /// <summary>The version of the playable in this slot, so a fault can tell whether it is still the same one.</summary>
    internal int Version;

    internal bool Unscaled;

    /// <summary>
    /// Values drawn: up to two are held here; a sequence drawing more holds the rest itself. A window that draws
    /// nothing holds a motion that writes nothing.
    /// </summary>
    internal byte MotionCount;

    internal TweenMotion Motion;
    internal TweenMotion SecondMotion;

    /// <summary>Ends the window; the motions stay, so a frame that closes it part way still draws the rest.</summary>
    internal void Close()
    {
        From = double.PositiveInfinity;
        Until = double.NegativeInfinity;
    }
}
