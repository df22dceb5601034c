using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Audio;
using SecondChance.Content.Level;
using SecondChance.Content.Validation;
using Vesta;
using Vesta.Audio;
using Vesta.CameraRig;
using Vesta.Timelines;
using Vesta.Tweens;

namespace SecondChance.Content.Chapters;

/// <summary>
/// Turns a list of cues into a timeline on a stage: captions, camera shots that last until the next shot, walks
/// and turns as transform keys, gestures as animator triggers, sounds, props and shakes; and the marker that ends
/// it. Actor poses and whether each prop shows carry over from one compiled timeline to the next, so a story
/// compiled in play order continues where the previous scene left its actors and props.
/// </summary>
public sealed class CueCompiler
{
    private readonly Stage _stage;
    private readonly IReadOnlyCollection<SoundId> _sounds;
    private readonly ICaptionView _captions;
    private readonly AudioSource _effects;
    private readonly Dictionary<ActorId, (Vector3 Position, float Yaw)> _poses = new();
    private readonly Dictionary<PropId, bool> _propsShown = new();

    public CueCompiler(Stage stage, IReadOnlyCollection<SoundId> sounds, ICaptionView captions, AudioSource effects)
    {
        _stage = stage;
        _sounds = sounds;
        // The speaker's mouth moves while the caption shows the line.
        _captions = new SpeakingFaces(captions, stage.Actors.ToDictionary(a => a.Key.Name, a => a.Value, StringComparer.Ordinal));
        _effects = effects;
        foreach (var (name, actor) in stage.Actors) _poses[name] = (actor.Transform.LocalPosition, actor.Transform.LocalEulerAngles.Y);
        foreach (var (name, prop) in stage.Props) _propsShown[name] = prop.ActiveSelf;
    }

    /// <summary>Where each cue of each compiled timeline starts.</summary>
    public Dictionary<TimelineAsset, IReadOnlyList<CueStart>> Starts { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The poses of the actors where the last compiled timeline left them.</summary>
    public IReadOnlyDictionary<ActorId, (Vector3 Position, float Yaw)> Poses => _poses;

    /// <summary>Which props show where the last compiled timeline ended.</summary>
    public IReadOnlyDictionary<PropId, bool> PropsShown => _propsShown;

    /// <summary>
    /// Compiles <paramref name="cues"/>; <paramref name="end"/> is emitted at the very end (its handler pauses or
    /// switches the player). A cue that names what the set or the chapter lacks stops the build with a content error
    /// that names <paramref name="where"/> (the scene and the sequence), the timeline and the cue.
    /// </summary>
    public TimelineAsset Compile(string where, string name, IReadOnlyList<Cue> cues, Signal end, IReadOnlyDictionary<ActorId, (Vector3 Position, float Yaw)>? startPoses = null,
        IReadOnlyDictionary<PropId, bool>? startProps = null)
    {
        if (startPoses is not null)
        {
            foreach (var (actor, pose) in startPoses) _poses[actor] = pose;
        }
        if (startProps is not null)
        {
            foreach (var (prop, shown) in startProps) _propsShown[prop] = shown;
        }
        var duration = Math.Max(0.5, cues.Sum(c => IsParallel(c) ? 0 : c.Seconds));
        var asset = new TimelineAsset(name, duration);
        var captions = asset.Add(new CaptionTrack(_captions));
        var cameras = asset.Add(new CameraTrack());
        var sounds = asset.Add(new AudioTrack(_effects));
        // Every actor holds its starting pose, so a timeline entered out of play order (a rewind after a failure clip
        // that walked someone off, the preview) shows the cast where the story has them.
        var moves = new Dictionary<ActorId, TransformTrack>();
        foreach (var (actor, body) in _stage.Actors)
        {
            var (position, startYaw) = _poses[actor];
            var hold = moves[actor] = asset.Add(new TransformTrack(body.Transform));
            hold.Curve.Position(0, position).Rotation(0, new Vector3(0, startYaw, 0));
        }
        var gestures = new Dictionary<ActorId, AnimatorTriggerTrack>();
        // Every prop has a track in every timeline, starting as the previous one left it and keeping its last state.
        var props = new Dictionary<PropId, (double? ShownAt, ActivationTrack Track)>();
        foreach (var (prop, shown) in _propsShown) props[prop] = (shown ? 0.0 : null, asset.Add(new ActivationTrack(_stage.Prop(prop), leaveAsIs: true)));

        var time = 0.0;
        VirtualCamera? shot = null;
        var shotStart = 0.0;
        void CutTo(VirtualCamera camera)
        {
            if (ReferenceEquals(camera, shot)) return;
            if (shot is not null && time > shotStart) cameras.Shot(shotStart, time, shot);
            shot = camera;
            shotStart = time;
        }

        var starts = new List<CueStart>(cues.Count);
        Starts[asset] = starts;
        for (var index = 0; index < cues.Count; index++)
        {
            var cue = cues[index];
            starts.Add(new CueStart(time, cue));
            try
            {
            switch (cue)
            {
                case Say say:
                    if (say.Camera is not null) CutTo(_stage.Camera(say.Camera));
                    captions.Say(time, time + say.Seconds, say.Speaker.Name, say.Line);
                    break;
                case Shot s:
                    CutTo(_stage.Camera(s.Camera));
                    break;
                case Walk walk:
                    Move(moves, walk.Actor, time, walk.Seconds, walk.To, null);
                    break;
                case Turn turn:
                    Move(moves, turn.Actor, time, turn.Seconds, null, turn.Yaw);
                    break;
                case Gesture gesture:
                    var animator = _stage.Animator(gesture.Actor, gesture.Move);
                    if (!gestures.TryGetValue(gesture.Actor, out var track)) gestures[gesture.Actor] = track = asset.Add(new AnimatorTriggerTrack(animator));
                    track.Trigger(time, gesture.Move.Trigger);
                    break;
                case Sound sound:
                    if (!_sounds.Contains(sound.Effect)) throw new InvalidOperationException($"the sound \"{sound.Effect}\" is not among the chapter scene's sounds");
                    sounds.Play(time, sound.Effect.Clip);
                    break;
                case Prop prop:
                    if (!props.TryGetValue(prop.Item, out var entry)) entry = (null, asset.Add(new ActivationTrack(_stage.Prop(prop.Item), leaveAsIs: true)));
                    if (prop.Visible) entry = (entry.ShownAt ?? time, entry.Track);
                    else if (entry.ShownAt is { } shownAt)
                    {
                        entry.Track.Active(shownAt, time);
                        entry = (null, entry.Track);
                    }
                    props[prop.Item] = entry;
                    break;
                case Shake:
                    asset.Emit(time, LevelSignals.Shake);
                    break;
                case Beat:
                    break;
            }
            }
            catch (Exception e) when (e is not ContentException)
            {
                throw new ContentException($"{where}, timeline \"{name}\", cue {index + 1} {cue}: {e.Message}.", e);
            }
            if (!IsParallel(cue)) time += cue.Seconds;
        }
        if (shot is not null) cameras.Shot(shotStart, duration, shot);
        foreach (var (prop, (shownAt, track)) in props)
        {
            if (shownAt is { } start) track.Active(start, duration);
            _propsShown[prop] = shownAt is not null;
        }
        asset.Emit(duration, end);
        return asset;
    }

    private void Move(Dictionary<ActorId, TransformTrack> moves, ActorId actor, double time, double seconds, Vector3? to, float? yaw)
    {
        _stage.Actor(actor);
        var track = moves[actor];
        var pose = _poses[actor];
        var end = time + Math.Max(seconds, 0.01);
        if (to is { } target)
        {
            var heading = target - pose.Position;
            var walkYaw = heading.LengthSquared() > 1e-6f ? MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI : pose.Yaw;
            track.Curve.Position(time, pose.Position).Position(end, target, Ease.InOutSine);
            track.Curve.Rotation(time, new Vector3(0, pose.Yaw, 0)).Rotation(Math.Min(time + 0.3, end), new Vector3(0, walkYaw, 0), Ease.OutQuad);
            _poses[actor] = (target, walkYaw);
        }
        if (yaw is { } y)
        {
            track.Curve.Rotation(time, new Vector3(0, pose.Yaw, 0)).Rotation(end, new Vector3(0, y, 0), Ease.InOutSine);
            _poses[actor] = (_poses[actor].Position, y);
        }
    }

    private static bool IsParallel(Cue cue) => cue switch
    {
        Walk w => w.Parallel,
        Turn t => t.Parallel,
        _ => false,
    };
}
