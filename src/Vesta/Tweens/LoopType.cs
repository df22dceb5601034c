namespace Vesta.Tweens;

/// <summary>How a looping tween or sequence begins its next cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle plays from the start again.</summary>
    Restart,

    /// <summary>Cycles alternate direction: there, then back.</summary>
    Yoyo,
}
