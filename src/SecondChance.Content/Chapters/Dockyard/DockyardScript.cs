/*
 * Holds the chapter as data: ids, floor positions and one script of three sequences, each with an
 * intro, a choice and a clip for each answer. DockyardSet.Build registers its objects, cameras and
 * mini game under the same ids, and that is how a cue finds what it acts on. The right answer of
 * the first sequence leads into the sneak, and the second sequence picks Eli up at the last
 * checkpoint of the sneak's path. The positions are matched by hand to the drain, crates and hut
 * in DockyardSet, so moving one side means moving the other.
 */
using System.Numerics;
using SecondChance.Content.Audio;

namespace SecondChance.Content.Chapters.Dockyard;

/// <summary>
/// Chapter 8, "Escape by Night": out of the drain onto the docks of Port Vell, past the guards' lights to the
/// foreman's office, where Eli finds the real ledger.
/// </summary>
public static class DockyardScript
{
    /// <summary>
    /// Actor ids are the keys of stage.Actors. An actor added here also needs a character built in
    /// DockyardSet.Build before a cue can walk, turn or voice it.
    /// </summary>
    public static readonly ActorId Eli = new("Eli");
    public static readonly ActorId Bosun = new("Bosun");
    public static readonly ActorId Guard = new("Night guard");

    /// <summary>
    /// Each camera id has its entry in stage.Cameras, filled by DockyardSet.Build. Shots name them
    /// directly, and captions can name one as their last argument to change the view with the line.
    /// </summary>
    public static readonly CameraId WideCamera = new("Dock wide");
    public static readonly CameraId EliCamera = new("Eli close");
    public static readonly CameraId BosunCamera = new("Bosun close");
    public static readonly CameraId GuardCamera = new("Guard close");
    public static readonly CameraId DoorCamera = new("Office door");
    public static readonly CameraId OfficeCamera = new("Office");
    public static readonly CameraId LedgerCamera = new("Ledger close");
    public static readonly CameraId SneakCamera = new("Sneak overhead");

    /// <summary>
    /// Build leaves the props switched off, so a prop is seen only after a cue with true. The grate
    /// is shown and then removed within the first intro, and the keys appear only in the rewarded
    /// clip.
    /// </summary>
    public static readonly PropId Grate = new("Drain grate");
    public static readonly PropId Keys = new("Guard's keys");
    public static readonly PropId RealLedger = new("Real ledger");

    /// <summary>
    /// Links the MiniGameBranch of the first sequence to the staged game that Build stores under
    /// this id.
    /// </summary>
    public static readonly MiniGameId Sneak = new("Dockyard sneak");

    /// <summary>
    /// Shares its z of -3.0 with the drain outlet, so Eli comes straight out through the mouth and
    /// stops about half a unit past the grate.
    /// </summary>
    public static readonly Vector3 DrainExit = new(-3.3f, 0f, -3.0f);
    /// <summary>
    /// Stops in the open, short of the first crates, whose near face is at z -0.95; the whistle has
    /// to find him without cover.
    /// </summary>
    public static readonly Vector3 EarlyDash = new(-1.4f, 0f, -1.8f);
    /// <summary>
    /// Just off the near face of the crate centred at (1.7, 3.4), which puts that crate between Eli
    /// and the guard at GuardRound or GuardPost.
    /// </summary>
    public static readonly Vector3 HideSpot = new(2.1f, 0f, 2.9f);
    public static readonly Vector3 OfficeDesk = new(4.9f, 0f, 3.6f);
    public static readonly Vector3 GuardRound = new(1.4f, 0f, 4.4f);
    /// <summary>
    /// About 0.6 from the last checkpoint, where Eli stands at the door, and under 1 from HideSpot,
    /// so the keys on the guard's belt are within Eli's reach in the rewarded clip.
    /// </summary>
    public static readonly Vector3 GuardAtDoor = new(2.4f, 0f, 2.0f);
    /// <summary>
    /// Also the spot where Build places the guard, so walking back here restores his starting
    /// position.
    /// </summary>
    public static readonly Vector3 GuardPost = new(-0.6f, 0f, 5.2f);

    /// <summary>
    /// Must stay below the fields it reads: static initialisers run in textual order, so a script
    /// built earlier would take default ids and zero positions. The correct and the rewarded clip
    /// of the second sequence both end with Eli at OfficeDesk, turned to -30, and the guard back at
    /// his post, because the third intro places neither of them.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "Out of the drain",
            Intro:
            [
                new Shot(WideCamera, 0.8, Cut: true),
                new Prop(Grate, true),
                new Sound(DockyardSounds.Waves),
                new Say(Bosun, "Port Vell, lad. The old drain comes out right under the quay.", 3.2, BosunCamera),
                new Sound(DockyardSounds.Grate), new Shake(),
                new Prop(Grate, false),
                new Walk(Eli, DrainExit, 1.4, Parallel: false),
                new Say(Eli, "Moss's vent got me out of Torvin. Your boat got me home.", 3.2, EliCamera),
                new Say(Eli, "Rourke's office is past the cranes. The real ledger must be there.", 3.4),
                new Say(Bosun, "Guards on every lamp tonight. How will you get past?", 3.0, BosunCamera),
            ],
            CorrectAnswer: "Move when the lights move on",
            Correct:
            [
                new Say(Eli, "They sweep together. I go in the dark and freeze in the light.", 3.4, EliCamera),
                new Say(Bosun, "Good lad. I'll wait with the boat. Go!", 2.4, BosunCamera),
                new Walk(Eli, DockyardSet.SneakStart, 1.0, Parallel: false),
                new Shot(SneakCamera, 1.0),
            ],
            WrongAnswer: "Run straight for the office",
            Wrong:
            [
                new Say(Eli, "No time to wait. I'll run for it!", 2.2, EliCamera),
                new Walk(Eli, EarlyDash, 1.2, Parallel: false), new Shot(WideCamera),
                new Sound(DockyardSounds.Whistle), new Shake(),
                new Say(Guard, "Halt! An escaped convict, on my quay!", 2.8, GuardCamera),
                new Say(Eli, "Caught in the open. Back to Torvin...", 2.6, EliCamera),
            ])
        {
            // Being caught in this game does not replay the sequence: CaughtMoment moves on to the
            // next one and plays its wrong clip. "The foreman's door" must therefore keep
            // following this sequence, and its wrong clip has to make sense both after forcing the
            // door and after a failed sneak.
            MiniGame = new MiniGameBranch(Sneak),
        },
        new SequenceScript(
            "The foreman's door",
            Intro:
            [
                // The sneak left Eli at the office door; the timeline takes him from there.
                new Walk(Eli, DockyardSet.SneakPath[^1], 0, Parallel: false),
                new Shot(DoorCamera, 0.6, Cut: true),
                new Say(Eli, "Rourke's office. Dark, and locked.", 2.4, EliCamera),
                new Walk(Guard, GuardRound, 2.0, Parallel: false), new Turn(Guard, 200f),
                new Say(Guard, "Who's rattling about down there? Show yourself!", 3.0, GuardCamera),
            ],
            CorrectAnswer: "Hide behind the crates",
            Correct:
            [
                new Walk(Eli, HideSpot, 0.8, Parallel: false),
                new Say(Guard, "Rats again. This dock is full of them.", 2.6, GuardCamera),
                new Walk(Guard, GuardPost, 2.0),
                new Shot(DoorCamera, 1.4),
                new Sound(DockyardSounds.Lock),
                new Say(Eli, "The old lock gives. I'm in.", 2.4, EliCamera),
                new Walk(Eli, OfficeDesk, 1.6, Parallel: false), new Turn(Eli, -30f),
            ],
            WrongAnswer: "Force the door now",
            Wrong:
            [
                new Sound(DockyardSounds.Whistle), new Shake(),
                new Walk(Guard, GuardAtDoor, 1.0, Parallel: false), new Turn(Guard, 200f),
                new Say(Guard, "You there! Hands where I can see them!", 2.8, GuardCamera),
                new Say(Eli, "Caught. This close to the truth...", 2.6, EliCamera),
            ],
            RewardedAnswer: "Lift the guard's keys",
            Rewarded:
            [
                new Walk(Eli, HideSpot, 0.8, Parallel: false),
                new Walk(Guard, GuardAtDoor, 1.2, Parallel: false), new Turn(Guard, 200f),
                new Prop(Keys, true),
                new Say(Eli, "His keys swing from his belt. Gently now...", 3.0, EliCamera),
                new Say(Guard, "Hm? Just the wind.", 2.0, GuardCamera),
                new Walk(Guard, GuardPost, 2.0),
                new Sound(DockyardSounds.Lock),
                new Say(Eli, "The foreman's own key. No broken lock for Rourke to find.", 3.2, EliCamera),
                new Prop(Keys, false),
                new Walk(Eli, OfficeDesk, 1.6, Parallel: false), new Turn(Eli, -30f),
            ]),
        new SequenceScript(
            "The real ledger",
            Intro:
            [
                new Shot(OfficeCamera, 0.6, Cut: true),
                new Say(Eli, "Two ledgers. One is the book the court was shown.", 3.0),
                new Prop(RealLedger, true), new Sound(ChapterSounds.Paper),
                new Say(Eli, "The other was locked in his safe, beside his cash box.", 3.2),
                new Say(Eli, "Minutes before the guard comes back. What do I take?", 3.0),
            ],
            CorrectAnswer: "Read the hidden ledger",
            Correct:
            [
                new Prop(RealLedger, true), new Sound(ChapterSounds.Paper),
                new Say(Eli, "The crate from my locker: signed out at two in the morning. By R. Rourke.", 3.6, LedgerCamera),
                new Say(Eli, "And the court's book has my name in fresh ink. This one is the real ledger.", 3.6, OfficeCamera),
                new Walk(Eli, DockyardSet.SneakPath[^1], 1.4, Parallel: false),
                new Shot(WideCamera, 0.6),
                new Say(Bosun, "Got it? The boat's ready, and the court sits at nine.", 3.2, BosunCamera),
                new Say(Eli, "Then tomorrow the court hears the truth.", 2.6, EliCamera),
            ],
            WrongAnswer: "Take the cash box too",
            Wrong:
            [
                new Prop(RealLedger, true),
                new Say(Eli, "Rourke owes me five years. I'll take his cash as well.", 3.2, OfficeCamera),
                new Sound(DockyardSounds.Whistle), new Shake(),
                new Walk(Guard, GuardAtDoor, 1.4, Parallel: false), new Turn(Guard, 200f),
                new Say(Guard, "Thief! There's a thief in the foreman's office!", 2.8, GuardCamera),
                new Say(Eli, "Now I really am what they called me.", 2.8, EliCamera),
            ]),
    ]);
}
