namespace Vesta.Tweens;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the two orientations; end angles count within 360 degrees.</summary>
    Fast,

    /// <summary>Each Euler angle moves on its own from the current angle to the end angle, so 0 to 720 spins twice.</summary>
    Euler,
}
