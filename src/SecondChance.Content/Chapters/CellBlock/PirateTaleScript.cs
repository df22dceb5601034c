/*
 * Holds the pirate tale as data: the ids of its cast, cameras, props and mini-game, the marks they
 * walk to, and three choices in a row. PirateDeckSet.Build fills a stage under these ids, and
 * ChapterDirector compiles each sequence into an intro that ends on the choice and a timeline for
 * each answer. A wrong answer fails the level, and a correct or rewarded one leads to the next
 * sequence. The last sequence ends the detour, either through the sneak or directly by the rope.
 */
using System.Numerics;
using SecondChance.Content.Art;

namespace SecondChance.Content.Chapters.CellBlock;

/// <summary>
/// Moss's tale, played on the deck of the Black Gull forty years ago: locked in the captain's cage, he works a loose
/// grate free, slips past the watch and sneaks along the deck to the boat. The tale ends back in the cell.
/// </summary>
public static class PirateTaleScript
{
    /// <summary>
    /// The stage is keyed by these same ids, and their names are also passed on to the built
    /// characters, so a change of wording here reaches both.
    /// </summary>
    public static readonly ActorId Moss = new("Young Moss");
    public static readonly ActorId Captain = new("Captain Vane");
    public static readonly ActorId Watch = new("The watch");

    /// <summary>
    /// Each has a camera in PirateDeckSet. The close ones follow their actor and turn with him, so
    /// a Turn cue also changes what a later close shot sees.
    /// </summary>
    public static readonly CameraId DeckCamera = new("Deck wide");
    public static readonly CameraId CageCamera = new("Cage");
    public static readonly CameraId MossCamera = new("Young Moss close");
    public static readonly CameraId CaptainCamera = new("Captain close");
    public static readonly CameraId WatchCamera = new("Watch close");

    /// <summary>
    /// Fitted and fallen states of the same grate. Cues switch them in pairs, one on and the other
    /// off; changing one alone would show two grates or none.
    /// </summary>
    public static readonly PropId Grate = new("Cage grate");
    public static readonly PropId LooseGrate = new("Loose grate");
    public static readonly PropId Coin = new("Gold coin");

    /// <summary>
    /// Has to be present in the stage's mini-games: ChapterDirector looks it up while compiling and
    /// turns a failed lookup into a content error that names the scene and sequence.
    /// </summary>
    public static readonly MiniGameId Sneak = new("Sneak to the boat");

    /// <summary>
    /// The cage's front bars are at z 1.25, so he stands 0.6 outside them, and the turn to 180
    /// makes him face Moss. His close camera then sits at about (-2.9, 1.7, 0.25), inside the cage;
    /// moving this mark moves that shot too.
    /// </summary>
    public static readonly Vector3 CaptainAtTheCage = new(-3.2f, 0f, 1.85f);
    /// <summary>
    /// Also the base for the failed grab at the gold. There Moss goes to (-4.4, 0, 0) and the
    /// captain to (-5.0, 0, 0.6), so the line between them runs equally along +x and -z, which is
    /// why the captain turns to 135.
    /// </summary>
    public static readonly Vector3 CaptainsCabin = new(-5.2f, 0f, -0.6f);
    /// <summary>
    /// Just outside the grate's side of the cage, where Moss stays through the second sequence. The
    /// failed run starts from here and covers 1.4 along the deck, to x -0.6.
    /// </summary>
    public static readonly Vector3 MossOutOfTheCage = new(-2.0f, 0f, 1.6f);
    public static readonly Vector3 WatchByTheMast = new(0.9f, 0f, 1.3f);
    /// <summary>
    /// The watch is built here, and the coin is placed from this mark. Both ways past him bring him
    /// back to it before he falls asleep.
    /// </summary>
    public static readonly Vector3 WatchAtTheBow = new(4.6f, 0f, -0.4f);
    /// <summary>
    /// Behind the hatch, well clear of SneakPath, which passes at about z 1.7 here. Both the
    /// correct and the rewarded answer must end with him at this mark and the coin hidden, because
    /// the next intro is compiled from the correct answer's closing poses whichever one the player
    /// chose.
    /// </summary>
    public static readonly Vector3 WatchAsleep = new(1.6f, 0f, -0.9f);

    /// <summary>
    /// Declared after the ids and marks because static members are set in textual order; placed
    /// above them it would capture nulls and zero vectors. Within a sequence every answer is
    /// compiled from the poses and props at the choice, so the captain's walk in a wrong answer
    /// does not carry over into the correct one.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "The captain's cage",
            Intro:
            [
                new Shot(DeckCamera, 1.0, Cut: true),
                new Prop(Grate, true), new Prop(LooseGrate, false),
                new Sound(CellBlockSounds.Waves),
                new Walk(Captain, CaptainAtTheCage, 1.8),
                new Say(Moss, "Forty years back I sailed on the Black Gull. I was young, and I was a fool.", 3.6),
                new Turn(Captain, 180f, 0.4, Parallel: false),
                new Say(Captain, "A thief on my ship, boy? You hang at dawn.", 3.0, CaptainCamera),
                new Shot(DeckCamera), new Walk(Captain, CaptainsCabin, 2.4, Parallel: false),
                new Sound(CellBlockSounds.Waves),
                new Say(Moss, "All night the wind rattled the grate at the back of that cage...", 3.2, CageCamera),
                new Sound(CellBlockSounds.VentRattle), new Shake(0.3),
            ],
            CorrectAnswer: "Work the loose grate",
            Correct:
            [
                new Say(Moss, "Four rusty screws. I turned them with my belt buckle, one by one.", 3.4, CageCamera),
                new Prop(Grate, true), new Prop(LooseGrate, false),
                new Sound(CellBlockSounds.VentRattle),
                new Prop(Grate, false), new Prop(LooseGrate, true),
                new Walk(Moss, MossOutOfTheCage, 1.4),
                new Say(Moss, "Remember it, lad: every cell has a grate nobody thought to fix.", 3.4, MossCamera),
            ],
            WrongAnswer: "Shout for the captain",
            Wrong:
            [
                new Prop(Grate, true), new Prop(LooseGrate, false),
                new Say(Moss, "Captain! I'm innocent, I tell you!", 2.4, CageCamera),
                new Walk(Captain, CaptainAtTheCage, 1.8, Parallel: false),
                new Turn(Captain, 180f, 0.4, Parallel: false),
                new Say(Captain, "Then you'll hang innocent. Bosun, the rope!", 2.8, CaptainCamera),
                new Sound(CellBlockSounds.ShipBell), new Shake(0.4),
            ]),
        new SequenceScript(
            "The watch",
            Intro:
            [
                new Shot(DeckCamera, 0.8),
                new Walk(Watch, WatchByTheMast, 2.0),
                new Say(Moss, "Out of the cage. But the watch paced the deck with his lantern.", 3.2, MossCamera),
                new Say(Watch, "Who's there? Show yourself!", 2.2, WatchCamera),
            ],
            CorrectAnswer: "Freeze in the shadow",
            Correct:
            [
                new Say(Moss, "I stood still as the mast. Sailors see what moves.", 3.0, MossCamera),
                new Walk(Watch, WatchAtTheBow, 2.4, Parallel: false),
                new Turn(Watch, 0f, 0.4, Parallel: false),
                new Say(Watch, "Just the wind...", 2.0, WatchCamera),
                new Walk(Watch, WatchAsleep, 1.8),
                new Say(Moss, "By four bells he was snoring by the hatch.", 2.8, MossCamera),
            ],
            WrongAnswer: "Make a run for it",
            Wrong:
            [
                new Walk(Moss, MossOutOfTheCage + new Vector3(1.4f, 0f, 0f), 0.8),
                new Say(Watch, "Prisoner loose! All hands!", 2.2, DeckCamera),
                new Sound(CellBlockSounds.ShipBell), new Shake(0.4),
                new Walk(Captain, CaptainAtTheCage, 1.6, Parallel: false),
                new Turn(Captain, 180f, 0.4, Parallel: false),
                new Say(Captain, "Back in the cage with him. Chained, this time.", 2.8, CaptainCamera),
            ],
            RewardedAnswer: "Toss a coin to the bow",
            Rewarded:
            [
                new Prop(Coin, true),
                new Say(Moss, "I had one coin. I threw it clinking onto the bow.", 3.0, MossCamera),
                new Walk(Watch, WatchAtTheBow, 2.2, Parallel: false),
                new Turn(Watch, 0f, 0.4, Parallel: false),
                new Say(Watch, "Gold? Whose is this... mine now.", 2.4, WatchCamera),
                new Prop(Coin, false),
                new Walk(Watch, WatchAsleep, 1.8),
                new Say(Moss, "He counted it till he fell asleep by the hatch.", 2.8, MossCamera),
            ]),
        new SequenceScript(
            "The boat",
            Intro:
            [
                new Shot(DeckCamera, 0.8),
                new Say(Moss, "The jolly boat hung at the bow. Between us, the whole sleeping crew.", 3.4, MossCamera),
                new Gesture(Watch, CharacterBuilder.Nod),
                new Say(Watch, "Mmh... snore...", 1.8, WatchCamera),
            ],
            CorrectAnswer: "Creep along the rail",
            Correct:
            [
                new Say(Moss, "Keep low, along the rail, from shadow to shadow.", 2.8, MossCamera),
                new Beat(0.6),
            ],
            WrongAnswer: "Grab the captain's gold",
            Wrong:
            [
                new Walk(Moss, CaptainsCabin + new Vector3(0.8f, 0f, 0.6f), 2.0),
                new Say(Moss, "Greed. I went for the captain's chest.", 2.4, MossCamera),
                new Walk(Captain, CaptainsCabin + new Vector3(0.2f, 0f, 1.2f), 0.8, Parallel: false),
                new Turn(Captain, 135f, 0.4, Parallel: false),
                new Say(Captain, "Looking for this, boy?", 2.0, CaptainCamera),
                new Sound(CellBlockSounds.ShipBell), new Shake(0.5),
            ],
            RewardedAnswer: "Swing down on a rope",
            Rewarded:
            [
                new Say(Moss, "I took a rope off the mast and swung clean over their heads.", 3.2, MossCamera),
                new Walk(Moss, PirateDeckSet.Lifeboat, 1.2),
                new Sound(CellBlockSounds.Waves),
                new Say(Moss, "By sunrise the Gull was a speck. And I was free.", 3.0, MossCamera),
            ])
        {
            // The correct answer's timeline ends by starting the sneak, and the sneak's completion
            // ends the detour. The rewarded answer takes the same ending straight from its
            // timeline, so the rope skips the mini-game. The ending is spelled out because
            // Continue on a last sequence is turned into completing the level.
            MiniGame = new MiniGameBranch(Sneak, SequenceEnd.EndDetour),
        },
    ]);
}
