/*
 * Validates builder arguments and hands accepted values back, so callers can check and assign in
 * one expression.
 */
namespace Vesta.Tweens;

/// <summary>Argument checks shared by the tween builders.</summary>
internal static class TweenChecks
{
    internal static float Seconds(float seconds, string name)
    {
        // IsFinite also rejects NaN, which the comparison alone would let through; 0 passes.
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be finite and not negative.");
        }

        return seconds;
    }

    internal static int Loops(int loops)
    {
        // So -1, 1 and 2 pass, while 0 and -2 throw.
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are a count of at least 1, or -1 for endless.");
        }

        return loops;
    }
}
