namespace Vesta.Tweens;

/// <summary>
/// Where a time after the delay falls among a playable's cycles. Shared by tweens and by the steps a sequence plays
/// from its own timeline, so both show the same value for the same time.
/// </summary>
internal static class CycleClock
{
    /// <summary>
    /// The cycle <paramref name="cycleTime"/> seconds after the delay fall in, the seconds into it and the fraction of
    /// the length; true once the last cycle has ended (negative <paramref name="loops"/> loop without end).
    /// </summary>
    internal static bool Locate(double cycleTime, double length, double inverseLength, int loops, out int cycle, out double local, out double fraction)
    {
        if (length <= 0d)
        {
            cycle = loops < 0 ? 0 : loops - 1;
            local = 0d;
            fraction = 1d;
            return true;
        }

        if (loops >= 0 && cycleTime >= length * loops - Playable.Epsilon)
        {
            cycle = loops - 1;
            local = length;
            fraction = 1d;
            return true;
        }

        if (loops == 1)
        {
            // Inside the only cycle there are no cycles to count.
            cycle = 0;
            local = cycleTime;
            fraction = cycleTime * inverseLength;
            return false;
        }

        // Floor keeps the int conversion off the chain that computes the values.
        var cycles = cycleTime * inverseLength;
        var whole = Math.Floor(cycles);
        cycle = (int)whole;
        local = cycleTime - whole * length;
        fraction = cycles - whole;
        if (cycle > 0 && local <= Playable.Epsilon)
        {
            // A frame on a cycle boundary shows the end of the earlier cycle, so a turn shows its value exactly.
            cycle--;
            local = length;
            fraction = 1d;
        }

        return false;
    }

    /// <summary>The position within a cycle after the loop direction: yoyo cycles with an odd index run backwards.</summary>
    internal static bool RunsBackwards(LoopType type, int cycle) => type == LoopType.Yoyo && (cycle & 1) == 1;
}
