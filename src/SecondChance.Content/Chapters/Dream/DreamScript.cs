/*
 * Holds the dream's dialogue and staging as data: ids for actors, cameras, props and the
 * mini-game, marks on the pier, and one ChapterScript that refers to them. DreamSet.Build files
 * the objects it creates in a Stage under these same ids, and LevelSceneBuilder compiles a
 * chapter's script against such a stage, so an id or mark changed here has to suit the set as
 * well. Each sequence has an intro and separate cues for a correct, a wrong and a rewarded answer.
 * Static fields are initialised in the order they are written, so Script has to stay below the ids
 * and marks it reads.
 */
using System.Numerics;
using SecondChance.Content.Art;

namespace SecondChance.Content.Chapters.Dream;

/// <summary>
/// Chapter 7, "The Dream": asleep in his cell, Eli walks the fogbound pier of Port Vell on the night of the theft,
/// follows Rourke's lantern to the foreman's office and turns the pages of the cargo ledger until the forged entry
/// shows.
/// </summary>
public static class DreamScript
{
    /// <summary>
    /// DreamSet.Build files the finished character under this id and passes the id's Name on to its
    /// CharacterLook.
    /// </summary>
    public static readonly ActorId Eli = new("Eli");
    public static readonly ActorId Rourke = new("Foreman Rourke");

    /// <summary>
    /// DreamSet.Build registers a camera for each of these six ids: the pier, office and ledger
    /// shots are fixed set-ups that sway, the other three follow an actor.
    /// </summary>
    public static readonly CameraId PierCamera = new("Pier in the fog");
    public static readonly CameraId EliCamera = new("Eli close");
    /// <summary>
    /// Follows Eli as EliCamera does, but from the closer offset (0.9, 1.7, 1.6) instead of (0.6,
    /// 1.8, 2.2).
    /// </summary>
    public static readonly CameraId EliAtTheDeskCamera = new("Eli at the desk");
    public static readonly CameraId RourkeCamera = new("Rourke close");
    public static readonly CameraId OfficeCamera = new("Office");
    public static readonly CameraId LedgerCamera = new("Ledger");

    public static readonly PropId Crate = new("Crate 47");
    /// <summary>
    /// Hidden when the set is built. The third intro shows it, and the wrong answer there hides it
    /// again as Ash takes its place.
    /// </summary>
    public static readonly PropId ForgedEntry = new("Forged entry");
    public static readonly PropId Ash = new("Ash");

    /// <summary>
    /// This one id ties three places together: the branch on the second sequence, the staged game
    /// in DreamSet.Build and the key presses listed in MiniGamePlays.
    /// </summary>
    public static readonly MiniGameId Ledger = new("Cargo ledger");

    public static readonly Vector3 EliMidPier = new(0.3f, 0f, 0.4f);
    /// <summary>
    /// Just past the right end of the desk, which spans x -0.9 to 0.7, so the later turn to -90
    /// points him across it at the ledger.
    /// </summary>
    public static readonly Vector3 EliAtTheDesk = new(1.05f, 0f, -4.75f);
    /// <summary>
    /// Off the pier: the nearest plank ends at z 4.62, which is why he asks here where the pier
    /// went.
    /// </summary>
    public static readonly Vector3 EliInTheFog = new(1.1f, 0f, 5.4f);
    /// <summary>
    /// Crate 47 is placed relative to this mark, at an offset of (0.7, 0.35, 0.2), so moving the
    /// mark moves the crate with it.
    /// </summary>
    public static readonly Vector3 RourkeByTheCrate = new(-0.6f, 0f, -1.0f);
    public static readonly Vector3 RourkeBesideTheDesk = new(-1.2f, 0f, -4.9f);
    /// <summary>
    /// Behind the desk, between its back edge at z -5.35 and the office's back wall at about z
    /// -6.3.
    /// </summary>
    public static readonly Vector3 RourkeAtTheDesk = new(-0.4f, 0f, -5.75f);
    /// <summary>
    /// Left of the planks and beyond the office's back wall. He vanishes to this point in the first
    /// wrong answer and in the second intro.
    /// </summary>
    public static readonly Vector3 RourkeGone = new(-3.6f, 0f, -7.5f);

    /// <summary>
    /// The sequences hand positions on to each other. In the first, the correct and the rewarded
    /// cues both leave Rourke beside the desk and Eli at mid-pier, where the second intro picks
    /// them up. In the second, both bring Eli to the desk, turned to -90, and end on the ledger
    /// camera, on which the third intro opens. A change to the closing position of one of these
    /// branches therefore needs the same change in its twin.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "Fog on the pier",
            Intro:
            [
                new Shot(PierCamera, 1.6, Cut: true),
                new Sound(DreamSounds.Foghorn),
                new Say(Eli, "Port Vell... the night of the theft. I know this fog.", 3.6),
                new Sound(DreamSounds.Heartbeat),
                new Walk(Rourke, RourkeByTheCrate, 3.0, Parallel: false),
                new Turn(Rourke, 20f, 0.8, Parallel: false),
                new Say(Rourke, "Two in the morning. Nobody sees. Nobody knows.", 3.4, RourkeCamera),
                new Say(Eli, "Rourke. And the crate that sent me to Torvin.", 3.2, EliCamera),
            ],
            CorrectAnswer: "Follow his lantern",
            Correct:
            [
                new Say(Eli, "Slowly. Dreams break if you run at them.", 3.0, EliCamera),
                new Walk(Rourke, RourkeBesideTheDesk, 3.6), new Walk(Eli, EliMidPier, 3.6),
                new Shot(PierCamera, 2.2),
                new Sound(DreamSounds.Chime),
                new Say(Eli, "His lantern goes into the foreman's office.", 3.0),
            ],
            WrongAnswer: "Shout his name",
            Wrong:
            [
                new Say(Eli, "Rourke! I can see you!", 2.4, EliCamera),
                new Sound(DreamSounds.Foghorn), new Shake(0.6),
                new Say(Rourke, "You see nothing, Marsh. You never will.", 3.0, RourkeCamera),
                new Walk(Rourke, RourkeGone, 2.4),
                new Sound(DreamSounds.Heartbeat),
                new Say(Eli, "The fog swallows him... and I wake in the cell. It's gone.", 3.4),
            ],
            RewardedAnswer: "Read the crate's label",
            Rewarded:
            [
                new Say(Eli, "Crate 47. 'Rope', says the label. Far too heavy for rope.", 3.4, EliCamera),
                new Sound(DreamSounds.Chime),
                new Walk(Rourke, RourkeBesideTheDesk, 3.6), new Walk(Eli, EliMidPier, 3.6),
                new Shot(PierCamera, 2.2),
                new Say(Eli, "He carries it to the foreman's office.", 3.0),
            ]),
        new SequenceScript(
            "The foreman's office",
            Intro:
            [
                new Walk(Rourke, RourkeAtTheDesk, 1.2), new Shot(OfficeCamera, 1.6),
                new Turn(Rourke, 0f), new Sound(DreamSounds.Quill),
                new Say(Rourke, "Crate 47... sails for Torvin, once Marsh is put away.", 3.4, RourkeCamera),
                new Sound(DreamSounds.Quill),
                new Say(Rourke, "And the book will say it was found in Marsh's locker.", 3.4),
                new Walk(Rourke, RourkeGone, 3.2),
                new Say(Eli, "He wrote it in the ledger. The lie they read out in court.", 3.4, EliCamera),
            ],
            CorrectAnswer: "Open the cargo ledger",
            Correct:
            [
                new Walk(Eli, EliAtTheDesk, 3.0),
                new Say(Eli, "The pages swim... I have to find that night.", 3.2, OfficeCamera),
                new Turn(Eli, -90f),
                new Shot(LedgerCamera, 2.0),
            ],
            WrongAnswer: "Run after Rourke",
            Wrong:
            [
                new Walk(Eli, EliInTheFog, 2.6),
                new Say(Eli, "Wait! Where did the pier go?", 2.4, EliCamera),
                new Sound(DreamSounds.Heartbeat), new Shake(0.7),
                new Say(Eli, "I'm falling... I wake up shaking. The ledger is gone.", 3.4, PierCamera),
            ],
            RewardedAnswer: "Let the lamp show you",
            Rewarded:
            [
                new Walk(Eli, EliAtTheDesk, 3.0),
                new Sound(DreamSounds.Chime), new Turn(Eli, -90f, 0.4, Parallel: false),
                new Say(Eli, "The lamp flares, and the book falls open at the right page.", 3.4, LedgerCamera),
                new Beat(0.8),
            ])
        {
            // Then is left at its default, SequenceEnd.Continue, so completing the ledger carries
            // the chapter on.
            MiniGame = new MiniGameBranch(Ledger),
        },
        new SequenceScript(
            "The forged entry",
            Intro:
            [
                new Shot(LedgerCamera, 1.4),
                new Prop(ForgedEntry, true), new Sound(DreamSounds.Chime),
                new Say(Eli, "There. Crate 47: 'found in the locker of E. Marsh'.", 3.6),
                new Say(Eli, "Fresh ink, over a line scratched out. This book is a copy.", 3.6),
                new Sound(DreamSounds.Heartbeat),
                new Say(Rourke, "The real one stays in my office safe, Marsh. Out of your reach.", 3.6, PierCamera),
                new Shot(LedgerCamera, 1.0),
            ],
            CorrectAnswer: "Remember every word",
            Correct:
            [
                new Say(Eli, "Crate 47. Two in the morning. The safe in Rourke's office.", 3.6, EliAtTheDeskCamera),
                new Sound(DreamSounds.Chime),
                new Shot(PierCamera, 2.4),
                new Say(Eli, "I'm waking... but this time I remember.", 3.2),
                new Beat(0.8),
            ],
            WrongAnswer: "Tear the page out",
            Wrong:
            [
                new Say(Eli, "I'll take it with me!", 2.0, EliAtTheDeskCamera),
                new Sound(DreamSounds.Quill),
                new Prop(ForgedEntry, false), new Prop(Ash, true),
                new Say(Eli, "It turns to ash in my hands...", 2.8, LedgerCamera),
                new Sound(DreamSounds.Heartbeat), new Shake(0.5),
                new Say(Eli, "I wake, and I can't recall a single word.", 3.0, PierCamera),
            ],
            RewardedAnswer: "Trace his handwriting",
            Rewarded:
            [
                new Prop(ForgedEntry, true),
                new Say(Eli, "The loops of the R, the heavy slant. Rourke wrote this, not the clerk.", 3.8, LedgerCamera),
                new Sound(DreamSounds.Chime),
                new Say(Eli, "And the real book waits in his safe. I'm waking... I remember.", 3.6, EliAtTheDeskCamera),
                new Beat(0.8),
            ]),
    ]);
}
