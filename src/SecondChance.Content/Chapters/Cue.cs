using System.Numerics;
using SecondChance.Content.Audio;

namespace SecondChance.Content.Chapters;

/// <summary>
/// One beat of a cut-scene, written as a readable cue: who says what, who moves where, which camera is live,
/// which sound plays. A scene's cues run one after another; <see cref="Seconds"/> is how long the beat lasts.
/// </summary>
public abstract record Cue(double Seconds);

/// <summary>A caption: the speaker's line stays on screen for the cue's length; the speaker's camera is cut to if one is named.</summary>
public sealed record Say(ActorId Speaker, string Line, double Seconds = 3.2, CameraId? Camera = null) : Cue(Seconds);

/// <summary>Makes a virtual camera live; blends over the brain's default blend unless <see cref="Cut"/> is set.</summary>
public sealed record Shot(CameraId Camera, double Seconds = 0.0, bool Cut = false) : Cue(Seconds);

/// <summary>Moves an actor to a stage mark over the cue's length (it runs beside the next cues).</summary>
public sealed record Walk(ActorId Actor, Vector3 To, double Seconds, bool Parallel = true) : Cue(Seconds);

/// <summary>Turns an actor to face a yaw angle in degrees.</summary>
public sealed record Turn(ActorId Actor, float Yaw, double Seconds = 0.4, bool Parallel = true) : Cue(Seconds);

/// <summary>Plays a gesture of an actor's animator.</summary>
public sealed record Gesture(ActorId Actor, GestureId Move, double Seconds = 0.0) : Cue(Seconds);

/// <summary>Plays a sound effect; it must be among the sounds its chapter scene declares, which are prepared ahead.</summary>
public sealed record Sound(SoundId Effect, double Seconds = 0.0) : Cue(Seconds);

/// <summary>Shows or hides a prop of the set for the rest of the timeline.</summary>
public sealed record Prop(PropId Item, bool Visible, double Seconds = 0.0) : Cue(Seconds);

/// <summary>A camera shake (the gavel, an impact).</summary>
public sealed record Shake(double Seconds = 0.0) : Cue(Seconds);

/// <summary>A pause with nothing new on screen.</summary>
public sealed record Beat(double Seconds) : Cue(Seconds);
