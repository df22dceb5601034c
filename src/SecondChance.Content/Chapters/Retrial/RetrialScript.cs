/*
 * Holds the retrial as data: ids, marks and one ChapterScript of three sequences, in which the
 * ledger is handed over, the witnesses speak and Rourke confesses. Cast and cameras shared with
 * the first court scene are taken over from CourtRoomScript as the same ids, while Moss, the
 * bosun, their close-ups, the gallery shot and the ledger are added here. The witness stand is
 * used by one person after another, so the cues clear it before the next one testifies.
 * BosunTestifies is a cue list that two branches of the second sequence share. Static fields are
 * initialised in the order they are written, so the list and the ids have to stay above Script.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Audio;
using SecondChance.Content.Chapters.CourtRoom;

namespace SecondChance.Content.Chapters.Retrial;

/// <summary>
/// Chapter 9, "The Retrial": the court room by day, a full gallery; the real ledger is read, Moss and the bosun
/// testify, Rourke confesses and Eli walks free. The court room's cast and cameras are chapter 1's.
/// </summary>
public static class RetrialScript
{
    /// <summary>
    /// Taken from CourtRoomScript rather than made anew, so both chapters refer to this character
    /// by one id.
    /// </summary>
    public static readonly ActorId Eli = CourtRoomScript.Eli;
    public static readonly ActorId Judge = CourtRoomScript.Judge;
    public static readonly ActorId Crane = CourtRoomScript.Crane;
    public static readonly ActorId Rourke = CourtRoomScript.Rourke;
    /// <summary>
    /// Moss and the bosun have no counterpart taken from CourtRoomScript, so their ids are created
    /// here.
    /// </summary>
    public static readonly ActorId Moss = new("Moss");
    public static readonly ActorId Bosun = new("Bosun");

    public static readonly CameraId WideCamera = CourtRoomScript.WideCamera;
    public static readonly CameraId EliCamera = CourtRoomScript.EliCamera;
    public static readonly CameraId JudgeCamera = CourtRoomScript.JudgeCamera;
    public static readonly CameraId CraneCamera = CourtRoomScript.CraneCamera;
    /// <summary>
    /// The cues of the third sequence name CourtRoomScript.WitnessCamera directly, which is this
    /// same id.
    /// </summary>
    public static readonly CameraId WitnessCamera = CourtRoomScript.WitnessCamera;
    /// <summary>
    /// Moss's and the bosun's close-ups are each named by the first line of their testimony. The
    /// second line names no camera.
    /// </summary>
    public static readonly CameraId MossCamera = new("Moss close");
    public static readonly CameraId BosunCamera = new("Bosun close");
    /// <summary>
    /// Opens the chapter with a cut to the full gallery and returns in the second intro, just
    /// before Eli speaks of his two sailors.
    /// </summary>
    public static readonly CameraId GalleryCamera = new("Gallery");

    /// <summary>
    /// Shown when Eli hands it over. The second and third intros show it again, so neither depends
    /// on the first sequence's cue having run.
    /// </summary>
    public static readonly PropId RealLedger = new("Real ledger");

    /// <summary>
    /// Eli comes here only to hand over the ledger. The same cues then walk him back to
    /// CourtRoomSet.EliMark and turn him to DockYaw, so the later sequences find him in the dock.
    /// </summary>
    public static readonly Vector3 EliAtBench = new(-0.9f, 0f, 3.1f);
    /// <summary>
    /// Worked out from the gallery door, 1.2 short of it along x, so it follows the door if the
    /// court room is rearranged.
    /// </summary>
    public static readonly Vector3 EliFree = CourtRoomScript.GalleryDoor + new Vector3(-1.2f, 0f, 0f);
    /// <summary>
    /// Rourke leaves by the dock's exit, the way a prisoner goes, once the verdict has cleared Eli.
    /// </summary>
    public static readonly Vector3 RourkeLedDown = CourtRoomScript.DockExit;
    /// <summary>Eli's heading in the dock, towards the bench, as chapter 1 places him.</summary>
    public const float DockYaw = 33f;

    /// <summary>A witness's heading on the stand, facing the court and the witness close-up.</summary>
    public const float WitnessYaw = -20f;
    /// <summary>
    /// Moss has to step off the stand to here before the bosun is called to it in the rewarded
    /// branch.
    /// </summary>
    public static readonly Vector3 MossAside = new(1.6f, 0f, -1.5f);
    /// <summary>
    /// About 0.8 from Moss's place, so the two can stand side by side. It also leaves the stand
    /// free for Rourke in the third sequence.
    /// </summary>
    public static readonly Vector3 BosunAside = new(1.8f, 0f, -2.3f);

    /// <summary>The bosun's testimony, for the correct answer and after Moss's in the gold option.</summary>
    private static readonly Cue[] BosunTestifies =
    [
        new Walk(Bosun, CourtRoomScript.WitnessStand, 2.0, Parallel: false), new Turn(Bosun, WitnessYaw),
        new Say(Bosun, "That crate sailed in my hold on the prison ship. Rourke's mark was on it.", 3.6, BosunCamera),
        new Say(Bosun, "He sent it to Torvin himself, the night before we sailed.", 3.4),
        new Sound(ChapterSounds.Murmur),
        new Walk(Bosun, BosunAside, 1.6),
    ];

    /// <summary>
    /// The first and third sequences offer two answers, and only the second has a rewarded one.
    /// That branch plays Moss's testimony and then spreads BosunTestifies into its own list, while
    /// the correct answer uses the same list alone, so an edit to the bosun's lines changes both.
    /// If the list were declared below this property it would still be null here, and the spread
    /// would throw while the class is initialised. Each wrong branch closes with the judge ruling
    /// against Eli on the judge's camera. In the last correct branch the verdict comes before the
    /// cheer, Rourke's exit and Eli's walk to the door.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "The new evidence",
            Intro:
            [
                new Shot(GalleryCamera, 0.6, Cut: true),
                new Sound(ChapterSounds.Murmur),
                new Shot(WideCamera, 0.8),
                new Sound(ChapterSounds.Gavel), new Shake(0.5),
                new Say(Judge, "This court reopens the case of Eli Marsh, on new evidence.", 3.4, JudgeCamera),
                new Walk(Crane, CourtRoomScript.CraneAtBench, 1.4),
                new Say(Crane, "I object! Marsh is an escaped convict, Your Honour.", 3.0, CraneCamera),
                new Say(Judge, "Noted. Mr. Marsh, what have you brought this court?", 3.0, JudgeCamera),
            ],
            CorrectAnswer: "Hand the real ledger to the judge",
            Correct:
            [
                new Walk(Eli, EliAtBench, 1.6, Parallel: false),
                new Prop(RealLedger, true), new Sound(ChapterSounds.Paper),
                new Say(Eli, "Rourke's own ledger, Your Honour. From his office on the docks.", 3.4, EliCamera),
                new Say(Judge, "The crate... signed out at two in the morning. In the hand of R. Rourke.", 3.8, JudgeCamera),
                new Sound(ChapterSounds.Murmur),
                new Walk(Crane, CourtRoomScript.CraneDesk, 1.4),
                new Walk(Eli, CourtRoomSet.EliMark, 1.6, Parallel: false), new Turn(Eli, DockYaw),
                new Say(Crane, "A book can be forged.", 2.0, CraneCamera),
            ],
            WrongAnswer: "Point at Rourke and shout",
            Wrong:
            [
                new Say(Eli, "He did it! Rourke planted that crate!", 2.6, EliCamera),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.5),
                new Say(Judge, "Without proof, that is slander. Take him back to Torvin.", 3.2, JudgeCamera),
            ]),
        new SequenceScript(
            "The witnesses",
            Intro:
            [
                new Prop(RealLedger, true),
                new Shot(JudgeCamera, 0.6),
                new Say(Judge, "Mr. Crane is right to ask. Who will speak for this ledger?", 3.2),
                new Shot(GalleryCamera, 0.6),
                new Say(Eli, "Two sailors who know the truth, Your Honour.", 2.8, EliCamera),
            ],
            CorrectAnswer: "Call the bosun",
            Correct: BosunTestifies,
            WrongAnswer: "Ask Crane to trust you",
            Wrong:
            [
                new Say(Eli, "Mr. Crane, you have to believe me.", 2.4, EliCamera),
                new Say(Crane, "This court believes evidence, not convicts.", 2.8, CraneCamera),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.4),
                new Say(Judge, "Then the old verdict stands.", 2.4, JudgeCamera),
            ],
            RewardedAnswer: "Call Moss and the bosun",
            Rewarded:
            [
                new Walk(Moss, CourtRoomScript.WitnessStand, 2.0, Parallel: false), new Turn(Moss, WitnessYaw),
                new Say(Moss, "Forty years at sea, Your Honour. I know a forged entry when I see one.", 3.6, MossCamera),
                new Say(Moss, "In the court's book, the lad's name was written in later, in fresh ink.", 3.6),
                new Walk(Moss, MossAside, 1.4),
                .. BosunTestifies,
            ]),
        new SequenceScript(
            "The confession",
            Intro:
            [
                new Prop(RealLedger, true),
                new Say(Judge, "Mr. Rourke. Take the stand.", 2.4, JudgeCamera),
                new Walk(Rourke, CourtRoomScript.WitnessStand, 2.2, Parallel: false), new Turn(Rourke, WitnessYaw),
                new Say(Rourke, "It's his word against mine! He's a convict!", 2.8, CourtRoomScript.WitnessCamera),
                new Say(Judge, "Mr. Marsh, your last question for the witness.", 2.8, JudgeCamera),
            ],
            CorrectAnswer: "Ask who signed at two",
            Correct:
            [
                new Say(Eli, "The crate left at two, on a dark pier. Whose hand signed for it, Mr. Rourke?", 4.0, EliCamera),
                new Beat(0.8),
                new Say(Rourke, "...Mine. The money was good. I put the crate in your locker.", 3.6, CourtRoomScript.WitnessCamera),
                new Sound(ChapterSounds.Murmur),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.6),
                new Say(Judge, "Eli Marsh, this court finds you not guilty. You are free.", 3.4, JudgeCamera),
                new Sound(RetrialSounds.Cheer),
                new Walk(Rourke, RourkeLedDown, 2.4),
                new Say(Eli, "Thank you, Moss. Thank you, bosun. A second chance.", 3.2, EliCamera),
                new Walk(Eli, EliFree, 2.4, Parallel: false),
                new Shot(WideCamera, 0.8),
            ],
            WrongAnswer: "Threaten him",
            Wrong:
            [
                new Say(Eli, "Confess, Rourke, or you'll be sorry!", 2.4, EliCamera),
                new Say(Rourke, "You all heard that! He threatens me in open court!", 3.0, CourtRoomScript.WitnessCamera),
                new Gesture(Judge, CharacterBuilder.Slam), new Sound(ChapterSounds.Gavel), new Shake(0.5),
                new Say(Judge, "Enough. Take Mr. Marsh down.", 2.4, JudgeCamera),
            ]),
    ]);
}
