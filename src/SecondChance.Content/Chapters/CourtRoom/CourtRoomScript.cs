/*
 * Holds the trial as data: the ids that name its actors, cameras and props, the marks people stand
 * on or walk to, and three sequences of cues built from them. CourtRoomSet imports these members,
 * puts an object on its stage under each id, and uses some of the marks to place furniture and
 * cast. The cues only name what the stage holds, so an id added here needs an object there as
 * well. The sequences play in list order, each with an intro and separate cues for its answers.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Audio;

namespace SecondChance.Content.Chapters.CourtRoom;

/// <summary>Chapter 1, "The Trial": the dock worker Eli Marsh answers for a theft he did not commit.</summary>
public static class CourtRoomScript
{
    /// <summary>
    /// Eli stays in the dock in all branches but one: the wrong answer of the first sequence walks
    /// him to DockExit.
    /// </summary>
    public static readonly ActorId Eli = new("Eli");
    /// <summary>
    /// The judge gets no Walk cue, and the set relies on that: he stands on the bench platform,
    /// whose top is at y 1.0, in front of a camera that does not follow him.
    /// </summary>
    public static readonly ActorId Judge = new("Judge Harlan");
    public static readonly ActorId Crane = new("Prosecutor Crane");
    /// <summary>
    /// He waits at GalleryDoor through the first sequence and gets his first cue when he is called
    /// in the second. The third gives him none, so it plays the same wherever the chosen answer
    /// left him.
    /// </summary>
    public static readonly ActorId Rourke = new("Foreman Rourke");

    /// <summary>
    /// A fixed view. Only the opening cue passes Cut for it; later shots return to it without one.
    /// </summary>
    public static readonly CameraId WideCamera = new("Wide");
    public static readonly CameraId EliCamera = new("Eli close");
    /// <summary>
    /// Fixed on a point 1.35 above the judge's mark, so a judge who walked would leave the frame.
    /// </summary>
    public static readonly CameraId JudgeCamera = new("Judge close");
    public static readonly CameraId CraneCamera = new("Crane close");
    /// <summary>
    /// Follows Rourke himself and not the stand, so the shot paired with his walk, both given 2.0,
    /// keeps him in view as he crosses the room.
    /// </summary>
    public static readonly CameraId WitnessCamera = new("Witness close");

    /// <summary>
    /// Built hidden, just above the bench top (y 1.76 over 1.75). The correct answer to the charge
    /// shows it and hides it again as its last cue.
    /// </summary>
    public static readonly PropId Ledger = new("Ledger");
    /// <summary>
    /// Built hidden at a fixed place in front of Eli's mark, not attached to him, so it looks right
    /// only while he stands in the dock. Only the rewarded answer shows it.
    /// </summary>
    public static readonly PropId Glove = new("Glove");

    /// <summary>
    /// The stand's rail is built round this mark, its front 0.55 ahead at z 1.75, so moving the
    /// mark moves both the rail and the end of Rourke's walk.
    /// </summary>
    public static readonly Vector3 WitnessStand = new(2.6f, 0f, 1.2f);
    /// <summary>
    /// Crane's starting place and the spot he returns to. It lies 0.5 behind the desk, whose near
    /// edge is at z -1.1.
    /// </summary>
    public static readonly Vector3 CraneDesk = new(2.2f, 0f, -1.6f);
    /// <summary>
    /// Open floor in front of the bench, whose front face is at z 3.8. Crane comes here to accuse,
    /// and only the correct answer sends him back to his desk.
    /// </summary>
    public static readonly Vector3 CraneAtBench = new(0.9f, 0f, 1.4f);
    /// <summary>
    /// Where Rourke is first placed and where he leaves to. At z -3.5 it falls in the gap between
    /// the first two gallery rows, centred on z -2.8 and -3.9.
    /// </summary>
    public static readonly Vector3 GalleryDoor = new(3.8f, 0f, -3.5f);
    public static readonly Vector3 DockExit = new(-3.6f, 0f, -3.2f);

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below the ids and marks it
    /// uses; above them it would read unset values. Say cues that name no camera follow one that
    /// has already put the view on the speaker, so check them when cues are moved. A sound used
    /// here also belongs in the chapter scene's sound list, which is prepared during loading. Only
    /// the witness sequence offers a third, rewarded answer.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "The charge",
            Intro:
            [
                new Shot(WideCamera, 0.8, Cut: true),
                new Sound(ChapterSounds.Gavel), new Shake(0.6),
                new Say(Judge, "Order! Eli Marsh, you stand accused of stealing cargo from the docks of Port Vell.", 3.6, JudgeCamera),
                new Walk(Crane, CraneAtBench, 1.4),
                new Gesture(Crane, CharacterBuilder.Angry),
                new Say(Crane, "The missing crate was found in your locker, Mr. Marsh. Explain that.", 3.2, CraneCamera),
                new Gesture(Eli, CharacterBuilder.Afraid),
                new Say(Eli, "I... I never touched that crate.", 2.4, EliCamera),
                new Say(Judge, "Choose your words carefully, young man.", 2.2, JudgeCamera),
            ],
            CorrectAnswer: "Ask to see the cargo ledger",
            Correct:
            [
                new Say(Eli, "Your Honour, may the court see the cargo ledger for that night?", 3.2, EliCamera),
                new Say(Judge, "Granted. Clerk, read the entry.", 2.4, JudgeCamera),
                new Prop(Ledger, true), new Sound(ChapterSounds.Paper),
                new Say(Judge, "The crate was logged at two in the morning. Your shift ended at ten.", 3.4),
                new Gesture(Eli, CharacterBuilder.Relieved), new Gesture(Crane, CharacterBuilder.Afraid),
                new Walk(Crane, CraneDesk, 1.4),
                new Say(Crane, "A clerical error, nothing more.", 2.2, CraneCamera),
                new Prop(Ledger, false),
            ],
            WrongAnswer: "Shout that it is all a lie",
            Wrong:
            [
                new Gesture(Eli, CharacterBuilder.Angry),
                new Say(Eli, "Lies! This whole trial is a lie!", 2.2, EliCamera),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.5),
                new Say(Judge, "Contempt of court! Bailiff, take him down.", 2.8, JudgeCamera),
                new Walk(Eli, DockExit, 2.0), new Shot(WideCamera, 2.0),
            ]),
        new SequenceScript(
            "The witness",
            Intro:
            [
                new Shot(WideCamera, 0.6),
                new Say(Crane, "The prosecution calls the dock foreman, Mr. Rourke.", 2.8, CraneCamera),
                new Walk(Rourke, WitnessStand, 2.0), new Shot(WitnessCamera, 2.0),
                new Gesture(Rourke, CharacterBuilder.Angry),
                new Say(Rourke, "I saw Marsh by that crate at midnight. Clear as day.", 3.0, WitnessCamera),
                new Say(Judge, "Mr. Marsh, do you wish to question the witness?", 2.6, JudgeCamera),
            ],
            CorrectAnswer: "Ask where he was standing",
            Correct:
            [
                new Say(Eli, "Where were you standing, Mr. Rourke?", 2.4, EliCamera),
                new Say(Rourke, "Under the crane lights, by pier four.", 2.6, WitnessCamera),
                new Say(Eli, "The crane lights were dark that night. The whole pier lost power.", 3.2, EliCamera),
                new Sound(ChapterSounds.Murmur),
                new Gesture(Rourke, CharacterBuilder.Afraid), new Gesture(Eli, CharacterBuilder.Relieved),
                new Say(Rourke, "I... I may have been mistaken about the light.", 2.8, WitnessCamera),
                new Walk(Rourke, GalleryDoor, 2.0),
            ],
            WrongAnswer: "Call him a liar",
            Wrong:
            [
                new Gesture(Eli, CharacterBuilder.Angry),
                new Say(Eli, "You're a liar, Rourke! You always hated me!", 2.6, EliCamera),
                new Sound(ChapterSounds.Murmur),
                new Say(Rourke, "See? That temper is exactly what I saw that night.", 3.0, WitnessCamera),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.4),
                new Say(Judge, "The jury has heard enough. Guilty.", 2.6, JudgeCamera),
            ],
            RewardedAnswer: "Show the torn work glove",
            Rewarded:
            [
                new Prop(Glove, true),
                new Say(Eli, "This glove was left by the crate. It is a foreman's glove, Mr. Rourke. Yours.", 3.6, EliCamera),
                new Gesture(Rourke, CharacterBuilder.Afraid),
                new Say(Rourke, "That... that proves nothing!", 2.2, WitnessCamera),
                new Sound(ChapterSounds.Murmur),
                new Say(Judge, "It proves the witness is not the only one with questions to answer.", 3.2, JudgeCamera),
                new Prop(Glove, false),
                new Walk(Rourke, GalleryDoor, 2.0),
            ]),
        new SequenceScript(
            "The verdict",
            Intro:
            [
                new Shot(JudgeCamera, 0.8),
                new Say(Judge, "Doubts have been raised. Yet the crate was in your locker.", 3.2),
                new Gesture(Eli, CharacterBuilder.Afraid),
                new Say(Judge, "Mr. Marsh, this is your last chance to speak before the verdict.", 3.2),
                new Shot(EliCamera, 0.6),
            ],
            CorrectAnswer: "Tell the truth about that night",
            Correct:
            [
                new Say(Eli, "I went home at ten. Someone planted that crate to cover their own tracks.", 3.6, EliCamera),
                new Say(Judge, "The court believes there is more to this. But the law demands a verdict.", 3.4, JudgeCamera),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.5),
                new Say(Judge, "Eli Marsh: five years at Torvin Prison. The ship sails at dawn.", 3.4),
                new Shot(EliCamera, 0.6),
                new Gesture(Eli, CharacterBuilder.Relieved),
                new Say(Eli, "Then I'll find the truth from there. Whatever it takes.", 3.2),
                new Beat(0.6),
            ],
            WrongAnswer: "Stay silent",
            Wrong:
            [
                new Beat(1.4),
                new Say(Judge, "Silence, then. The court takes it as an answer.", 2.8, JudgeCamera),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.5),
                new Say(Judge, "Guilty. Life at Torvin, with no appeal.", 2.8),
            ]),
    ]);
}
