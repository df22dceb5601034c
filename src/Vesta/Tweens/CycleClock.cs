namespace Vesta.Tweens;

/// <summary>Where a time after the delay falls among a playable's cycles: the one timing rule of tweens and sequences.</summary>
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
}
