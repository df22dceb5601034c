/*
 * Swings the needle from a routine that starts on enabling and runs until state is cleared, which
 * leaves the needle at its last angle.
 */
using System.Collections;
using Vesta;

namespace Vintor.Screens;

/// <summary>The swinging needle of the box meter: from 0° to −70°, then between −70° and +70°, linear in time.</summary>
public sealed class CashMetereNiddle : Behaviour
{
    public const float Extreme = 70f;

    public bool state;
    public float rotationValue;
    public float duration = 1f;
    public float timeElapsed;

    protected override void OnEnable()
    {
        state = true;
        StartRoutine(Swing());
    }

    public void StopNeedle() => state = false;

    private IEnumerator Swing()
    {
        var startPoint = 0f;
        var rot = Transform.LocalEulerAngles;
        var right = true;
        while (state)
        {
            // Exact equality can work because progress is clamped to 1 and rot is a local copy,
            // not read back from the transform. From 0 the target becomes -70; on arrival the next
            // leg runs from -70 to 70.
            if (rot.Z == rotationValue)
            {
                startPoint = rotationValue;
                timeElapsed = 0f;
                rotationValue = right ? -Extreme : Extreme;
                right = !right;
            }
            // A duration of zero or less completes a leg in one frame instead of dividing by zero.
            var progress = duration > 0f ? Math.Clamp(timeElapsed / duration, 0f, 1f) : 1f;
            rot.Z = startPoint + (rotationValue - startPoint) * progress;
            timeElapsed += Time.DeltaTime;
            Transform.LocalEulerAngles = rot;
            yield return null;
        }
    }
}
