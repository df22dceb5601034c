/*
 * Holds the objects a chapter's set has placed, keyed by typed handles, so that cues can look them
 * up. A set's build method fills the dictionaries first; the lookup methods then share one search,
 * which throws on a missing handle.
 */
using Vesta;
using Vesta.Animation;
using Vesta.CameraRig;

namespace SecondChance.Content.Chapters;

/// <summary>What a chapter's cues can refer to: the actors, cameras, props and mini-games its set placed.</summary>
public sealed class Stage
{
    public Dictionary<ActorId, GameObject> Actors { get; } = new();

    public Dictionary<CameraId, VirtualCamera> Cameras { get; } = new();

    public Dictionary<PropId, GameObject> Props { get; } = new();

    public Dictionary<MiniGameId, StagedMiniGame> MiniGames { get; } = new();

    public GameObject Actor(ActorId actor) => Find(Actors, actor, "actor");

    public VirtualCamera Camera(CameraId camera) => Find(Cameras, camera, "camera");

    public GameObject Prop(PropId prop) => Find(Props, prop, "prop");

    public StagedMiniGame MiniGame(MiniGameId game) => Find(MiniGames, game, "mini-game");

    /// <summary>The actor's animator, which must have a transition on the gesture's trigger.</summary>
    public Animator Animator(ActorId actor, GestureId gesture)
    {
        var animator = Actor(actor).GetComponent<Animator>() ?? throw new InvalidOperationException($"the actor \"{actor}\" has no animator");
        // Gathers the trigger parameters from any-state and per-state transitions in the
        // controller's layers. Without a controller the list is empty, so the error names the
        // gesture, not the animator.
        var triggers = animator.Controller?.Layers
            .SelectMany(l => l.AnyStateTransitions.Concat(l.States.SelectMany(s => s.Transitions)))
            .SelectMany(t => t.Conditions)
            .Where(c => c.Kind == AnimatorConditionKind.Trigger)
            .Select(c => c.Parameter) ?? [];
        // Ordinal comparison makes the match case-sensitive: "nod" does not satisfy "Nod".
        return triggers.Contains(gesture.Trigger, StringComparer.Ordinal)
            ? animator
            : throw new InvalidOperationException($"the actor \"{actor}\" has no gesture \"{gesture}\"");
    }

    /// <summary>
    /// Handles are records, so two with equal names find the same entry.
    /// </summary>
    private static T Find<TKey, T>(Dictionary<TKey, T> items, TKey key, string kind) where TKey : notnull =>
        items.TryGetValue(key, out var item) ? item : throw new InvalidOperationException($"the set has no {kind} named \"{key}\"");
}
