using System.Numerics;
using Vesta;
using Vesta.Tweens;

namespace SecondChance.Content.Art;

/// <summary>A hinged part (a book's cover, a lid) that starts shut each time its object is shown and swings open.</summary>
public sealed class OpensWhenShown : Behaviour
{
    public Transform? hinge;
    public Vector3 shutAngles;
    public Vector3 openAngles;
    public float seconds = 0.6f;
    public float delay = 0.15f;

    protected override void OnEnable()
    {
        if (hinge is null) return;
        World.Tweens.KillTarget(hinge);
        hinge.LocalEulerAngles = shutAngles;
        World.Tweens.RotateLocal(hinge, openAngles, seconds, RotateMode.Euler).SetDelay(delay).SetEase(Ease.OutCubic);
    }
}
