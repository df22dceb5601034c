using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Audio;
using SecondChance.Content.Level;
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
    private readonly ICaptionView _captions;
    private readonly AudioSource _effects;
    private readonly Dictionary<string, (Vector3 Position, float Yaw)> _poses = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _propsShown = new(StringComparer.Ordinal);

    public CueCompiler(Stage stage, ICaptionView captions, AudioSource effects)
    {
        _stage = stage;
        // The speaker's mouth moves while the caption shows the line.
        _captions = new SpeakingFaces(captions, stage.Actors);
        _effects = effects;
        foreach (var (name, actor) in stage.Actors) _poses[name] = (actor.Transform.LocalPosition, actor.Transform.LocalEulerAngles.Y);
        foreach (var (name, prop) in stage.Props) _propsShown[name] = prop.ActiveSelf;
    }

    /// <summary>Which props show where the last compiled timeline ended.</summary>
    public IReadOnlyDictionary<string, bool> PropsShown => _propsShown;

    /// <summary>The poses of the actors where the last compiled timeline left them.</summary>
    public IReadOnlyDictionary<string, (Vector3 Position, float Yaw)> Poses => _poses;

    /// <summary>Compiles <paramref name="cues"/>; <paramref name="end"/> is emitted at the very end (its handler pauses or switches the player).</summary>
    public TimelineAsset Compile(string name, IReadOnlyList<Cue> cues, Signal end, IReadOnlyDictionary<string, (Vector3 Position, float Yaw)>? startPoses = null,
        IReadOnlyDictionary<string, bool>? startProps = null)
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
        var moves = new Dictionary<string, TransformTrack>(StringComparer.Ordinal);
        var gestures = new Dictionary<string, AnimatorTriggerTrack>(StringComparer.Ordinal);
        // Every prop has a track in every timeline, starting as the previous one left it and keeping its last state.
        var props = new Dictionary<string, (double? ShownAt, ActivationTrack Track)>(StringComparer.Ordinal);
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

        foreach (var cue in cues)
        {
            switch (cue)
            {
                case Say say:
                    if (say.Camera is not null) CutTo(_stage.Camera(say.Camera));
                    captions.Say(time, time + say.Seconds, say.Speaker, say.Line);
                    break;
                case Shot s:
                    CutTo(_stage.Camera(s.Camera));
                    break;
                case Walk walk:
                    Move(asset, moves, walk.Actor, time, walk.Seconds, walk.To, null);
                    break;
                case Turn turn:
                    Move(asset, moves, turn.Actor, time, turn.Seconds, null, turn.Yaw);
                    break;
                case Gesture gesture:
                    if (!gestures.TryGetValue(gesture.Actor, out var track))
                        gestures[gesture.Actor] = track = asset.Add(new AnimatorTriggerTrack(_stage.Animator(gesture.Actor)));
                    track.Trigger(time, gesture.Trigger);
                    break;
                case Sound sound:
                    sounds.Play(time, ChapterSounds.Named(sound.Name) ?? throw new InvalidOperationException($"Timeline \"{name}\": no sound named \"{sound.Name}\"."));
                    break;
                case Prop prop:
                    if (!props.TryGetValue(prop.Name, out var entry)) entry = (null, asset.Add(new ActivationTrack(_stage.Prop(prop.Name), leaveAsIs: true)));
                    if (prop.Visible) entry = (entry.ShownAt ?? time, entry.Track);
                    else if (entry.ShownAt is { } shownAt)
                    {
                        entry.Track.Active(shownAt, time);
                        entry = (null, entry.Track);
                    }
                    props[prop.Name] = entry;
                    break;
                case Shake:
                    asset.Emit(time, LevelSignals.Shake);
                    break;
                case Beat:
                    break;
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

    private void Move(TimelineAsset asset, Dictionary<string, TransformTrack> moves, string actor, double time, double seconds, Vector3? to, float? yaw)
    {
        var transform = _stage.Actor(actor).Transform;
        if (!moves.TryGetValue(actor, out var track))
        {
            moves[actor] = track = asset.Add(new TransformTrack(transform));
            var (position, startYaw) = _poses[actor];
            track.Curve.Position(0, position).Rotation(0, new Vector3(0, startYaw, 0));
        }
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
