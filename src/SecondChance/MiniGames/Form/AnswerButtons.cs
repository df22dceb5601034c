using System.Numerics;
using Vesta;
using Vesta.Tweens;

namespace Vintor.MiniGames;

/// <summary>Pops its answer button in from nothing each time it is shown.</summary>
public sealed class AnswerButtons : Behaviour
{
    public const float PopSeconds = 0.35f;

    protected override void OnEnable() => World.Tweens.Scale(Transform, 1f, PopSeconds).SetEase(Ease.OutBack);

    protected override void OnDisable() => Transform.LocalScale = Vector3.Zero;
}
