using System.Numerics;
using Vesta.Animation;
using Vesta.Tweens;
using Vintor.Fight;

namespace SecondChance.Content.Fight;

/// <summary>
/// The fighters' animator: a guard stance that bounces on the base layer, and on the second layer the two punches
/// (Punch1 the right fist, Punch2 the left), the hit reaction and the fall, each punch and hit back to an empty
/// state when it ends. A punch can only start from the empty state, so presses during a punch queue up instead of
/// cutting it short. A hit interrupts the player at once but the enemy only once its blow is thrown, and the loser
/// goes down for good. The enemy's punches have a long, wide wind-up that its tell marks.
/// </summary>
public static class FighterMoves
{
    public const string Guard = "Guard";
    public const string Empty = "Empty";
    public const string Punch1 = "Punch1";
    public const string Punch2 = "Punch2";
    public const string Hit = "Hit";
    public const string Down = "Down";

    public const float PlayerPunchSeconds = 0.42f;
    public const float EnemyPunchSeconds = 0.8f;
    public const float HitSeconds = 0.32f;

    /// <summary>How far into its punch the enemy keeps swinging whatever lands on it.</summary>
    public const float CommittedUntil = 0.75f;

    private const string BodyPath = "Body";
    private const string HeadPath = "Body/Head";

    public static AnimatorController Controller(string name, bool isEnemy)
    {
        var controller = new AnimatorController(name + " fight moves");
        controller.AddLayer("Base").AddState(Guard, GuardBounce());
        var action = controller.AddLayer("Action");
        var empty = action.AddState(Empty);
        var hit = action.AddState(Hit, Recoil());
        var punches = new List<AnimatorState>();
        foreach (var (trigger, side, fist) in new[] { (Punch1, 1f, WeaponName.RightFist), (Punch2, -1f, WeaponName.LeftFist) })
        {
            var punch = action.AddState(trigger, isEnemy ? Haymaker(trigger, side) : Jab(trigger, side));
            punch.AddBehaviour<OnPunchEndedStateBehaviour>(b => b.weaponName = fist);
            if (isEnemy) punch.AddBehaviour<WindUpTell>();
            empty.AddTransition(punch).OnTrigger(trigger);
            punch.AddTransition(empty).AtExitTime(1f);
            punches.Add(punch);
        }
        hit.AddBehaviour<OnHitReceivedBehaviour>();
        if (isEnemy)
        {
            // The enemy is committed to its swing: a hit during the wind-up or the blow shows once the blow is thrown.
            empty.AddTransition(hit).OnTrigger(Hit);
            hit.AddTransition(hit).OnTrigger(Hit);
            foreach (var punch in punches) punch.AddTransition(hit).OnTrigger(Hit).AtExitTime(CommittedUntil);
        }
        else
        {
            action.AddAnyStateTransition(hit).OnTrigger(Hit);
        }
        hit.AddTransition(empty).AtExitTime(1f);
        var down = action.AddState(Down, KnockedDown());
        action.AddAnyStateTransition(down).OnTrigger(Down).CanTransitionToSelf = false;
        return controller;
    }

    /// <summary>Fists up by the chin, the body bobbing.</summary>
    private static AnimationClip GuardBounce()
    {
        var clip = new AnimationClip(Guard) { Loop = true, Length = 0.9f };
        clip.Curve(BodyPath).Position(0, Vector3.Zero, Ease.InOutSine).Position(0.45, new Vector3(0, -0.035f, 0), Ease.InOutSine).Position(0.9, Vector3.Zero, Ease.InOutSine);
        foreach (var side in new[] { 1f, -1f })
        {
            clip.Curve(ArmPath(side)).Position(0, GuardSpot(side)).Rotation(0, GuardAngle(side));
        }
        return clip;
    }

    /// <summary>The player's quick straight punch: a short pull, the fist driven forward, back to guard.</summary>
    private static AnimationClip Jab(string name, float side)
    {
        var clip = new AnimationClip(name) { Length = PlayerPunchSeconds };
        clip.Curve(ArmPath(side))
            .Position(0, GuardSpot(side)).Rotation(0, GuardAngle(side))
            .Position(0.1, GuardSpot(side) + new Vector3(0, 0, -0.05f), Ease.OutQuad).Rotation(0.1, new Vector3(-125, 0, 12 * side), Ease.OutQuad)
            .Position(0.2, new Vector3(0.14f * side, 0.95f, 0.42f), Ease.OutCubic).Rotation(0.2, new Vector3(-92, 0, 0), Ease.OutCubic)
            .Position(0.28, new Vector3(0.14f * side, 0.95f, 0.42f)).Rotation(0.28, new Vector3(-92, 0, 0))
            .Position(PlayerPunchSeconds, GuardSpot(side), Ease.InOutQuad).Rotation(PlayerPunchSeconds, GuardAngle(side), Ease.InOutQuad);
        clip.Curve(BodyPath)
            .Rotation(0, Vector3.Zero).Rotation(0.2, new Vector3(4, -16 * side, 0), Ease.OutCubic).Rotation(PlayerPunchSeconds, Vector3.Zero, Ease.InOutQuad);
        return clip;
    }

    /// <summary>The enemy's big swing: the arm drawn far back and high, the body leaning away, then the blow.</summary>
    private static AnimationClip Haymaker(string name, float side)
    {
        var clip = new AnimationClip(name) { Length = EnemyPunchSeconds };
        var reared = new Vector3(0.42f * side, 1.08f, -0.2f);
        var rearedAngle = new Vector3(-160, 0, 35 * side);
        var struck = new Vector3(0.12f * side, 0.95f, 0.46f);
        clip.Curve(ArmPath(side))
            .Position(0, GuardSpot(side)).Rotation(0, GuardAngle(side))
            .Position(0.3, reared, Ease.OutCubic).Rotation(0.3, rearedAngle, Ease.OutCubic)
            .Position(0.38, reared).Rotation(0.38, rearedAngle)
            .Position(0.46, struck, Ease.InCubic).Rotation(0.46, new Vector3(-90, 0, 0), Ease.InCubic)
            .Position(0.6, struck).Rotation(0.6, new Vector3(-90, 0, 0))
            .Position(EnemyPunchSeconds, GuardSpot(side), Ease.InOutQuad).Rotation(EnemyPunchSeconds, GuardAngle(side), Ease.InOutQuad);
        clip.Curve(BodyPath)
            .Rotation(0, Vector3.Zero)
            .Rotation(0.3, new Vector3(-10, 22 * side, 0), Ease.OutCubic)
            .Rotation(0.38, new Vector3(-10, 22 * side, 0))
            .Rotation(0.46, new Vector3(10, -20 * side, 0), Ease.InCubic)
            .Rotation(EnemyPunchSeconds, Vector3.Zero, Ease.InOutQuad);
        return clip;
    }

    /// <summary>The body knocked back and the head snapped aside.</summary>
    private static AnimationClip Recoil()
    {
        var clip = new AnimationClip(Hit) { Length = HitSeconds };
        clip.Curve(BodyPath)
            .Position(0, Vector3.Zero).Position(0.07, new Vector3(0, 0, -0.12f), Ease.OutQuad).Position(HitSeconds, Vector3.Zero, Ease.InOutQuad)
            .Rotation(0, Vector3.Zero).Rotation(0.07, new Vector3(-16, 0, 6), Ease.OutQuad).Rotation(HitSeconds, Vector3.Zero, Ease.InOutQuad);
        clip.Curve(HeadPath)
            .Rotation(0, Vector3.Zero).Rotation(0.06, new Vector3(-18, 20, 0), Ease.OutQuad).Rotation(HitSeconds, Vector3.Zero, Ease.InOutQuad);
        return clip;
    }

    /// <summary>The loser topples back onto the ground and stays there.</summary>
    private static AnimationClip KnockedDown()
    {
        var clip = new AnimationClip(Down) { Length = 0.7f };
        clip.Curve(BodyPath)
            .Position(0, Vector3.Zero).Position(0.7, new Vector3(0, 0.12f, -0.55f), Ease.InQuad)
            .Rotation(0, Vector3.Zero).Rotation(0.7, new Vector3(-82, 0, 8), Ease.InQuad);
        clip.Curve(HeadPath).Rotation(0, Vector3.Zero).Rotation(0.7, new Vector3(-20, 25, 0), Ease.OutQuad);
        foreach (var side in new[] { 1f, -1f })
        {
            clip.Curve(ArmPath(side)).Rotation(0, GuardAngle(side)).Rotation(0.5, new Vector3(-170, 0, 40 * side), Ease.OutQuad);
        }
        return clip;
    }

    private static string ArmPath(float side) => side > 0 ? "Body/Right arm" : "Body/Left arm";

    private static Vector3 GuardSpot(float side) => new(0.3f * side, 0.9f, 0.12f);

    private static Vector3 GuardAngle(float side) => new(-118, 0, -14 * side);
}
