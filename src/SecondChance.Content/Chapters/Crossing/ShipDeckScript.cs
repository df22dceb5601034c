/*
 * Holds the deck scene as data: three sequences, each with an intro, a correct branch and a wrong
 * branch, built from cues that refer to people, cameras and props by id and to places by fixed
 * marks. ShipDeckSet.Build registers its objects under the same ids, and CueCompiler looks them up
 * on that stage when it turns the cues into timelines. Poses and prop visibility carry over
 * between compiled timelines, so the marks of a later sequence fit the positions the correct
 * branch before it leaves behind. The last sequence hands over with SequenceEnd.NextScene.
 */
using System.Numerics;
using SecondChance.Content.Art;
using SecondChance.Content.Audio;
using static SecondChance.Content.Chapters.Crossing.CrossingCast;

namespace SecondChance.Content.Chapters.Crossing;

/// <summary>
/// Chapter 2, "The Crossing", on deck: the prison ship leaves Port Vell in a storm, Eli wins the bosun over and
/// learns that the crate he was jailed for sails in this very hold; then the hatch gives and the level goes below.
/// </summary>
public static class ShipDeckScript
{
    /// <summary>
    /// Doubles as key and label: the set stores the guard's figure under this id, and its name is
    /// the speaker shown in captions and the key by which SpeakingFaces finds the figure.
    /// </summary>
    public static readonly ActorId Guard = new("Guard Pike");

    public static readonly CameraId HarbourCamera = new("Port Vell astern");
    /// <summary>
    /// Often follows a Walk, with the walk's own length, so that the move is seen in full before
    /// the next line is spoken.
    /// </summary>
    public static readonly CameraId WideCamera = new("Deck wide");
    public static readonly CameraId EliCamera = new("Eli close");
    public static readonly CameraId BosunCamera = new("Bosun close");
    public static readonly CameraId GuardCamera = new("Guard close");
    public static readonly CameraId CrateCamera = new("Crate close");

    /// <summary>
    /// Shown late in the first intro and swapped for TiedLine 1.2 s into the correct branch, the
    /// moment Eli's walk ends. The wrong branch has no cue to hide it.
    /// </summary>
    public static readonly PropId LooseLine = new("Loose line");
    /// <summary>
    /// No cue hides it again, so once shown it carries over into the timelines compiled afterwards.
    /// </summary>
    public static readonly PropId TiedLine = new("Tied line");
    /// <summary>
    /// On screen from 2.4 s to 8.6 s of the last correct branch: it appears after Eli's question
    /// and goes once the 3.2 s and 3.0 s lines about it are over.
    /// </summary>
    public static readonly PropId Manifest = new("Manifest");

    /// <summary>
    /// Marks share the set's local space, where y 0 is the top of the deck, -z points astern and
    /// yaw 0 faces +z. From his starting mark Eli walks (1.0, 1.9) in x and z, so the compiler
    /// turns him to about 28 degrees.
    /// </summary>
    public static readonly Vector3 AtTheLine = new(-1.2f, 0f, 0.5f);
    /// <summary>
    /// About 1.1 units from AtTheLine, where the correct first answer leaves Eli; move the two
    /// together.
    /// </summary>
    public static readonly Vector3 BosunAtEli = new(-0.9f, 0f, -0.6f);
    public static readonly Vector3 EliAtCrate = new(0.6f, 0f, 2.3f);
    /// <summary>
    /// The set places the manifest relative to this mark, so moving it also moves the sheet.
    /// </summary>
    public static readonly Vector3 BosunAtCrate = new(2.3f, 0f, 1.9f);
    public static readonly Vector3 GuardAtCrate = new(0.2f, 0f, 0.6f);
    /// <summary>
    /// The guard leaves his starting mark only in wrong branches: for this spot in the second
    /// sequence, for GuardAtCrate in the third.
    /// </summary>
    public static readonly Vector3 GuardAtEli = new(-1.3f, 0f, -2.6f);
    /// <summary>
    /// Lies 0.2 forward of the hatch coaming, whose near edge is at z -0.4, so Eli stops beside it.
    /// The bosun's target adds 1.0 in x to keep the two from sharing a spot.
    /// </summary>
    public static readonly Vector3 ToTheHatch = new(0.2f, 0f, -0.2f);

    /// <summary>
    /// Walk and Turn run in parallel by default and add no time, so a Shot or Beat after them has
    /// to hold the timeline open; without the closing Beat(1.4) the walks to the hatch would only
    /// begin as the timeline ends. Sound and Prop last 0 s here, but Shake(0.4) does delay the next
    /// cue. In the first intro 0.6 + 0.4 + 3.4 + 0.6 + 2.8 puts the snap and the loose line at 7.8
    /// s. Static initialisers run in textual order, so the ids and marks must stay above this
    /// property.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "Casting off",
            Intro:
            [
                new Shot(HarbourCamera, 0.6, Cut: true),
                new Sound(CrossingSounds.Thunder), new Shake(0.4),
                new Say(Bosun, "Cast off! The lights of Port Vell won't wait, and neither will this storm.", 3.4),
                new Shot(WideCamera, 0.6),
                new Say(Guard, "Convicts stay by the rail. Anyone moves, he swims.", 2.8, GuardCamera),
                new Sound(CrossingSounds.Snap), new Prop(LooseLine, true), new Shake(0.4),
                new Say(Bosun, "The mainsheet's parted! Somebody grab that line before the boom swings!", 3.4, BosunCamera),
                new Shot(EliCamera, 0.8),
            ],
            CorrectAnswer: "Grab the loose line",
            Correct:
            [
                new Walk(Eli, AtTheLine, 1.2), new Shot(WideCamera, 1.2),
                new Prop(LooseLine, false), new Prop(TiedLine, true),
                new Say(Eli, "Got it! Made fast to the cleat, round turn and two half hitches.", 3.2, EliCamera),
                new Sound(CrossingSounds.Wave),
                new Say(Bosun, "Well caught, lad. That boom would have taken a man's head off.", 3.2, BosunCamera),
            ],
            WrongAnswer: "Stay by the rail",
            Wrong:
            [
                new Say(Eli, "Not my ship. Not my problem.", 2.2, EliCamera),
                new Sound(CrossingSounds.Wave), new Shake(0.5),
                new Shot(WideCamera, 0.6),
                new Say(Bosun, "The boom's loose! Everyone down!", 2.4, BosunCamera),
                new Sound(CrossingSounds.Thunder), new Shake(0.6),
                new Say(Guard, "The sail's torn. We turn back, and you go back in irons, Marsh.", 3.2, GuardCamera),
            ]),
        new SequenceScript(
            "The bosun",
            Intro:
            [
                new Walk(Bosun, BosunAtEli, 1.6), new Turn(Bosun, -120f),
                new Shot(WideCamera, 1.6),
                new Say(Bosun, "That was a dockman's hitch. Where does a convict learn to tie like that?", 3.4, BosunCamera),
                new Turn(Eli, 60f),
                new Say(Eli, "...", 1.0, EliCamera),
                new Say(Bosun, "Speak up. I don't bite, whatever they told you below.", 2.8, BosunCamera),
            ],
            CorrectAnswer: "Tell him about Port Vell",
            Correct:
            [
                new Say(Eli, "Six years on the Port Vell docks, loading ships like this one.", 3.2, EliCamera),
                new Gesture(Bosun, CharacterBuilder.Nod),
                new Say(Bosun, "Port Vell. We took on cargo there last night. Odd freight for a prison ship.", 3.4, BosunCamera),
                new Say(Eli, "What kind of freight?", 1.8, EliCamera),
                new Say(Bosun, "Come and see for yourself. Stay close to me.", 2.6, BosunCamera),
            ],
            WrongAnswer: "Tell him to mind his own",
            Wrong:
            [
                new Say(Eli, "Mind your own business, sailor.", 2.2, EliCamera),
                new Say(Bosun, "Suit yourself. Guard! This one wants his irons back.", 2.8, BosunCamera),
                new Walk(Guard, GuardAtEli, 1.6), new Shot(WideCamera, 1.6),
                new Say(Guard, "Below with you. You'll see nothing but the bilge till Bellam.", 3.0, GuardCamera),
            ]),
        new SequenceScript(
            "The crate",
            Intro:
            [
                new Walk(Eli, EliAtCrate, 1.8), new Walk(Bosun, BosunAtCrate, 1.8), new Shot(WideCamera, 1.8),
                new Turn(Eli, 80f), new Turn(Bosun, -90f),
                new Say(Bosun, "This one came aboard at pier four. No papers, only a foreman's mark.", 3.4, CrateCamera),
                new Say(Eli, "Pier four... that is the crate I was jailed for.", 2.8, EliCamera),
                new Say(Bosun, "Careful, lad. The guard is watching.", 2.4, BosunCamera),
            ],
            CorrectAnswer: "Ask to see the manifest",
            Correct:
            [
                new Say(Eli, "Does your manifest say who shipped it?", 2.4, EliCamera),
                new Prop(Manifest, true), new Sound(ChapterSounds.Paper),
                new Say(Bosun, "One crate, pier four, for the stores at Torvin. Signed: R.", 3.2, BosunCamera),
                new Say(Eli, "R. Rourke. He shipped the crate he swore I stole.", 3.0, EliCamera),
                new Prop(Manifest, false),
                new Sound(CrossingSounds.Thunder), new Shake(0.6),
                new Sound(CrossingSounds.Wave), new Shot(WideCamera, 0.4),
                new Say(Bosun, "Keep it quiet. Now come: that sea is at the hatch!", 2.8, BosunCamera),
                new Walk(Eli, ToTheHatch, 1.4), new Walk(Bosun, ToTheHatch + new Vector3(1.0f, 0f, 0f), 1.4), new Beat(1.4),
            ],
            WrongAnswer: "Pry the crate open",
            Wrong:
            [
                new Say(Eli, "The proof is in there. I'll open it myself.", 2.4, EliCamera),
                new Walk(Guard, GuardAtCrate, 1.6), new Shot(WideCamera, 1.6),
                new Say(Guard, "Hands off the cargo, thief! Once a thief, always a thief.", 3.0, GuardCamera),
                new Say(Bosun, "I can't help you now, lad.", 2.2, BosunCamera),
            ]) { Then = SequenceEnd.NextScene },
    ]);
}
