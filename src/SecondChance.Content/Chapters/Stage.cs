using Vesta;
using Vesta.Animation;
using Vesta.CameraRig;

namespace SecondChance.Content.Chapters;

/// <summary>What a chapter's cues can refer to by name: actors, cameras and props of its set.</summary>
public sealed class Stage
{
    public Dictionary<string, GameObject> Actors { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, VirtualCamera> Cameras { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, GameObject> Props { get; } = new(StringComparer.Ordinal);

    public GameObject Actor(string name) => Find(Actors, name, "actor");

    public VirtualCamera Camera(string name) => Find(Cameras, name, "camera");

    public GameObject Prop(string name) => Find(Props, name, "prop");

    public Animator Animator(string actor) =>
        Actor(actor).GetComponent<Animator>() ?? throw new InvalidOperationException($"The actor \"{actor}\" has no animator.");

    private static T Find<T>(Dictionary<string, T> items, string name, string kind) =>
        items.TryGetValue(name, out var item) ? item : throw new InvalidOperationException($"The set has no {kind} named \"{name}\".");
}
