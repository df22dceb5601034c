/*
 * Holds chapter 6 as data: three sequences, each with an intro and a set of answers, every answer
 * carrying its own list of cues. Nothing here moves or draws. The cues name actors, cameras and
 * the fight by id, and YardFightSet.Build fills a Stage under the same ids, so an id used here
 * needs its entry there. Positions are shared both ways: the set starts Moss at a mark from this
 * class, and the script walks people to the set's DrayMark.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Chapters.TorvinYard;
using static SecondChance.Content.Chapters.TorvinYard.YardCast;

namespace SecondChance.Content.Chapters.YardFight;

/// <summary>Chapter 6, "The Yard Fight": at evening count Rourke's cousin calls Eli out before the whole yard; winning earns Moss's help.</summary>
public static class YardFightScript
{
    /// <summary>
    /// Opens the chapter with a cut and is used again when people walk to the cell door, which the
    /// closer shots are not placed to show.
    /// </summary>
    public static readonly CameraId WideCamera = new("Evening wide");
    /// <summary>
    /// The set places and aims this one relative to RingCentre, so it follows if the ring is moved.
    /// </summary>
    public static readonly CameraId RingCamera = new("Ring");
    /// <summary>
    /// Follows the fight's own player root, since the set uses the fighter as the story's Eli. The
    /// close shot of Dray follows the fight's enemy in the same way.
    /// </summary>
    public static readonly CameraId EliCamera = new("Eli close");
    public static readonly CameraId MossCamera = new("Moss close");
    public static readonly CameraId DrayCamera = new("Dray close");
    public static readonly CameraId GuardCamera = new("Guard close");

    /// <summary>
    /// Links the second sequence's MiniGameBranch to the fight's manager and its completed event,
    /// which the set stores under this id.
    /// </summary>
    public static readonly MiniGameId Fight = new("Yard fight");

    /// <summary>
    /// Moss's starting place as well. It is about 2.3 from the ring's centre, inside the inmates'
    /// circle of 2.6, and the set's heading of 133 turns him to face that centre; a new position
    /// needs a new heading.
    /// </summary>
    public static readonly Vector3 MossAtTheRing = new(-1.1f, 0f, 2.0f);
    /// <summary>
    /// A fixed point, unlike DrayMark, so it has to be changed by hand if RingCentre moves.
    /// </summary>
    public static readonly Vector3 MossBesideEli = new(-0.6f, 0f, 1.0f);
    /// <summary>
    /// Set off from CellDoor because the last scene walks Moss to CellDoor itself at the same time;
    /// without the offset both men would end on one spot.
    /// </summary>
    public static readonly Vector3 EliAtTheDoor = YardGrounds.CellDoor + new Vector3(0.7f, 0f, -0.4f);
    /// <summary>
    /// Where the guard rushes in when Eli kicks Dray. From his place by the door it is about 3.1
    /// away, covered in 1.2, so he arrives at a run.
    /// </summary>
    public static readonly Vector3 GuardAtTheRing = new(-2.4f, 0f, -0.6f);

    /// <summary>
    /// Must stay below the ids and marks above: static initialisers run in textual order, and a
    /// field declared later would still hold its default when the cues read it. Reading DrayMark
    /// also initialises YardFightSet, so that class's static fields should not read from this one,
    /// or the two would wait on each other and see defaults. The second sequence has no rewarded
    /// answer and is the only one with a mini-game. A Walk and the Shot beside it carry the same
    /// time, so change both together. In the last sequence Eli stops 0.6 to the side of DrayMark,
    /// not on top of Dray.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "Evening count",
            Intro:
            [
                new Shot(WideCamera, 1.0, Cut: true),
                new Sound(YardSounds.Bell),
                new Gesture(Moss, CharacterBuilder.Afraid),
                new Say(Moss, "Dray's been asking for you all day, lad. You shamed him at the hoop.", 3.6, MossCamera),
                new Say(Moss, "Rourke's cousin does Rourke's work in here.", 2.6),
                new Walk(Dray, YardFightSet.DrayMark, 2.4), new Shot(RingCamera, 2.4),
                new Sound(YardSounds.Jeer),
                new Say(Dray, "Marsh! My cousin wants you kept quiet. I'm the quiet.", 3.4, RingCamera),
                new Say(Eli, "The whole yard is watching.", 2.2, EliCamera),
            ],
            CorrectAnswer: "Stand your ground",
            Correct:
            [
                new Say(Eli, "I'm not running, Dray. Not from you, not from Rourke.", 3.2, EliCamera),
                new Sound(YardSounds.Cheer),
                new Say(Dray, "Brave fish. Brave fish sink fastest.", 2.6, DrayCamera),
            ],
            WrongAnswer: "Hide in the cell block",
            Wrong:
            [
                new Walk(Eli, EliAtTheDoor, 2.2), new Shot(WideCamera, 2.2),
                new Sound(YardSounds.Jeer),
                new Say(Dray, "Run, fish! Run to my cousin's friends!", 2.8, DrayCamera),
                new Gesture(Guard, CharacterBuilder.Angry),
                new Say(Guard, "Door stays locked till count, Marsh. You know that.", 3.0, GuardCamera),
                new Say(Moss, "Now every man in Torvin knows you run.", 2.6, MossCamera),
            ],
            RewardedAnswer: "Ask Moss how Dray fights",
            Rewarded:
            [
                new Say(Eli, "Moss. How does he fight?", 2.0, EliCamera),
                new Gesture(Moss, CharacterBuilder.Nod),
                new Say(Moss, "Big swings, slow ones. When you see him wind up, hit him first.", 3.6, MossCamera),
                new Say(Eli, "Hit first. Got it.", 1.8, EliCamera),
                new Sound(YardSounds.Cheer),
            ]),
        new SequenceScript(
            "The ring",
            Intro:
            [
                new Shot(RingCamera, 0.8),
                new Sound(YardSounds.Cheer),
                new Say(Dray, "Fists up, fish. Unless you want to beg.", 2.6, DrayCamera),
                new Say(Guard, "I see nothing. Ten minutes to count.", 2.6, GuardCamera),
                new Say(Moss, "Don't let him rush you, lad. Keep punching.", 2.8, MossCamera),
            ],
            CorrectAnswer: "Raise your fists",
            // No shot of its own: a timeline's camera outranks the fight's, which goes live as the fight starts.
            Correct:
            [
                new Say(Eli, "Come on, then.", 1.6),
                new Sound(YardSounds.Bell),
                new Beat(0.6),
            ],
            WrongAnswer: "Beg Dray to let it go",
            Wrong:
            [
                new Say(Eli, "Please, Dray. I don't want trouble.", 2.4, EliCamera),
                new Sound(YardSounds.Jeer),
                new Say(Dray, "Then crawl back to your cell, fish. On your knees.", 3.0, DrayCamera),
                new Turn(Moss, -60f, 0.6), new Gesture(Moss, CharacterBuilder.Angry),
                new Say(Moss, "A man who begs in this yard begs forever.", 2.8, MossCamera),
            ])
        {
            MiniGame = new MiniGameBranch(Fight),
        },
        new SequenceScript(
            "Moss's word",
            Intro:
            [
                new Sound(YardSounds.Cheer),
                new Shot(WideCamera, 1.0),
                new Walk(Moss, MossBesideEli, 1.8),
                new Turn(Eli, -120f, 0.5),
                new Gesture(Moss, CharacterBuilder.Relieved),
                new Say(Moss, "Nobody has put Dray down in three years.", 2.8, MossCamera),
                new Say(Moss, "You fight clean, lad. That's the kind of man I help.", 3.2),
                new Say(Eli, "Help me how?", 1.8, EliCamera),
                new Say(Moss, "Out. Past the wall, and back to Rourke.", 2.6, MossCamera),
            ],
            CorrectAnswer: "Shake Moss's hand",
            Correct:
            [
                new Say(Eli, "Then we do it together.", 2.0, EliCamera),
                new Gesture(Moss, CharacterBuilder.Nod),
                new Say(Moss, "Together. Tonight we talk about that vent.", 2.8, MossCamera),
                new Sound(YardSounds.Whistle),
                new Say(Guard, "Count! Everybody inside!", 2.2, GuardCamera),
                new Walk(Moss, YardGrounds.CellDoor, 2.4), new Walk(Eli, EliAtTheDoor, 2.4), new Shot(WideCamera, 2.4),
            ],
            WrongAnswer: "Kick Dray while he is down",
            Wrong:
            [
                new Walk(Eli, YardFightSet.DrayMark + new Vector3(-0.6f, 0f, -0.3f), 0.8), new Shot(RingCamera, 0.8),
                new Sound(YardSounds.Whistle), new Walk(Guard, GuardAtTheRing, 1.2),
                new Gesture(Guard, CharacterBuilder.Angry),
                new Say(Guard, "That's enough! Solitary, Marsh!", 2.4, GuardCamera),
                new Gesture(Moss, CharacterBuilder.Angry),
                new Say(Moss, "Fool. That is exactly how Rourke wins.", 2.6, MossCamera),
                new Walk(Eli, EliAtTheDoor, 2.2), new Shot(WideCamera, 2.2),
            ],
            RewardedAnswer: "Help Dray to his feet",
            Rewarded:
            [
                new Walk(Eli, YardFightSet.DrayMark + new Vector3(-0.6f, 0f, -0.3f), 0.8),
                new Say(Dray, "Why... why would you help me?", 2.4, DrayCamera),
                new Say(Eli, "Because I'm not your cousin.", 2.2, EliCamera),
                new Sound(YardSounds.Cheer),
                new Gesture(Moss, CharacterBuilder.Nod),
                new Say(Moss, "Ha! Now there's a man worth helping. Tonight we talk about that vent.", 3.8, MossCamera),
            ]),
    ]);
}
