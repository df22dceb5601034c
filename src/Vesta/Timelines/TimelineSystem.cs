using Vesta.Animation;

namespace Vesta.Timelines;

/// <summary>Advances every enabled timeline player of a world once per frame, after the tweens and before the animators.</summary>
public sealed class TimelineSystem : AnimationPhaseSystem<TimelinePlayer>
{
    public override int Order => 10;

    protected override void Advance(TimelinePlayer member, float deltaTime) => member.Advance(deltaTime);
}
