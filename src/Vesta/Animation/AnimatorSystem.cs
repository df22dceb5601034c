namespace Vesta.Animation;

/// <summary>Updates every enabled animator of a world once per frame, after the timelines.</summary>
public sealed class AnimatorSystem : AnimationPhaseSystem<Animator>
{
    public override int Order => 20;

    protected override void Advance(Animator member, float deltaTime) => member.Advance(deltaTime);
}
