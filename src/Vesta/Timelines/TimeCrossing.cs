namespace Vesta.Timelines;

/// <summary>
/// A forward step of playback from <see cref="From"/> to <see cref="To"/>. A moment is crossed when
/// From &lt; moment &lt;= To; on the first step after a stop or a new asset (and after a loop wraps) From itself counts.
/// </summary>
public readonly record struct TimeCrossing(double From, double To, bool FromInclusive)
{
    public bool Contains(double moment) => (FromInclusive ? moment >= From : moment > From) && moment <= To;
}
