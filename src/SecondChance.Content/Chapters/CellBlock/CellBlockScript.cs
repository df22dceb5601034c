/*
 * Holds the chapter as data: the ids of its actors, cameras, props and mini-game, the places
 * characters walk to, and the three sequences that use them. CellBlockSet.Build registers a real
 * object in the stage under each id, so an id added here needs an entry there before a step can
 * use it. Each sequence plays an intro and offers answers, each with its own list of steps. The
 * story leans on that order: the first sequence leads into the detour, the second into the vent
 * mini-game, and the third assumes the vent is open.
 */
using System.Numerics;
using SecondChance.Content.Art;

namespace SecondChance.Content.Chapters.CellBlock;

/// <summary>
/// Chapter 5, "Cell Block", in the cell Eli shares with Moss: lights out, Moss's tale of his pirate days (the detour),
/// then the loose vent the tale pointed to and the screwdriver that opens it.
/// </summary>
public static class CellBlockScript
{
    public static readonly ActorId Eli = new("Eli");
    public static readonly ActorId Moss = new("Moss");
    /// <summary>
    /// The set passes the id's name on to the character's look, so this text is used beyond the
    /// lookup.
    /// </summary>
    public static readonly ActorId Guard = new("Guard Holt");

    /// <summary>
    /// The set rests this view one step above the common rest priority, low enough for the vent
    /// mini-game's own main view to take over.
    /// </summary>
    public static readonly CameraId WideCamera = new("Cell wide");
    public static readonly CameraId EliCamera = new("Eli close");
    public static readonly CameraId MossCamera = new("Moss close");
    public static readonly CameraId GuardCamera = new("Guard close");
    /// <summary>
    /// The story's view of the vent, aimed a little above and to the left of the cover. The
    /// mini-game does not use it: the set builds a separate main view for that.
    /// </summary>
    public static readonly CameraId VentCamera = new("Vent");

    /// <summary>
    /// Sits in Moss's hand. The second sequence shows it in the intro and hides it at the end of
    /// the correct answer, since the mini-game brings a screwdriver of its own.
    /// </summary>
    public static readonly PropId Screwdriver = new("Spoon screwdriver");
    /// <summary>
    /// Sits in Eli's hand, and appears only within the first sequence's rewarded answer, which also
    /// puts it away again.
    /// </summary>
    public static readonly PropId Bread = new("Bread");
    /// <summary>
    /// Sits in the guard's hand with its beam as a child, so one step switches both. The wrong
    /// answers that show it also hide it before they end.
    /// </summary>
    public static readonly PropId Torch = new("Guard's torch");
    /// <summary>
    /// Hangs just in front of the vent cover. The rewarded answer that shows it leaves it there,
    /// because the guard has to see the blanket and not the vent.
    /// </summary>
    public static readonly PropId Blanket = new("Blanket");

    /// <summary>
    /// Joins two places: the set stores the playable vent under this id, and the second sequence
    /// names it as its mini-game.
    /// </summary>
    public static readonly MiniGameId VentCover = new("Vent cover");

    /// <summary>
    /// Where the set first places the guard. The corridor points share x = -4.1, between the bars
    /// at -3 and the corridor wall, so his walks run straight along z and never cross the bars.
    /// </summary>
    public static readonly Vector3 CorridorFar = new(-4.1f, 0f, -2.4f);
    public static readonly Vector3 AtTheBars = new(-4.1f, 0f, 0.4f);
    public static readonly Vector3 CorridorNear = new(-4.1f, 0f, 3.2f);
    /// <summary>
    /// About a metre to the left of the vent's centre at x = 0.4, with Moss's place about as far to
    /// the right, so the cover stays in view between them.
    /// </summary>
    public static readonly Vector3 EliByTheVent = new(-0.55f, 0f, -2.15f);
    /// <summary>
    /// Same x as the vent's centre and just short of the wall's face, so Eli ends up against the
    /// opening for the wrong answer where he gets stuck.
    /// </summary>
    public static readonly Vector3 EliInTheVent = new(0.4f, 0f, -2.6f);
    public static readonly Vector3 MossByTheVent = new(1.45f, 0f, -1.9f);
    /// <summary>
    /// On the cell side of the bars, almost level with AtTheBars, so Eli and the guard face each
    /// other across them.
    /// </summary>
    public static readonly Vector3 EliAtTheBars = new(-2.2f, 0f, 0.2f);

    /// <summary>
    /// Must stay below the fields above: static initialisers run from top to bottom, and the steps
    /// copy those ids and positions as the script is built. Moved higher, it would pick up values
    /// not yet set. Reading CellBlockSet.MossBunk here is fine because that class's static fields
    /// need nothing from this one.
    /// </summary>
    public static ChapterScript Script { get; } = new(
    [
        new SequenceScript(
            "Lights out",
            Intro:
            [
                new Shot(WideCamera, 0.6, Cut: true),
                new Walk(Guard, AtTheBars, 2.2), new Sound(CellBlockSounds.Footsteps),
                new Say(Guard, "Lights out, Torvin! Not a sound till the morning bell.", 3.0, GuardCamera),
                new Turn(Guard, 90f),
                new Sound(CellBlockSounds.CellDoor), new Shake(0.4),
                new Walk(Guard, CorridorFar, 2.4),
                new Say(Moss, "First night's the worst, lad. The walls talk, if you listen.", 3.2, MossCamera),
                new Say(Eli, "How long have you been in here, Moss?", 2.4, EliCamera),
                new Say(Moss, "Long enough. I broke out of a worse cell once. On a pirate ship.", 3.4, MossCamera),
            ],
            CorrectAnswer: "Ask him for the story",
            Correct:
            [
                new Say(Eli, "A pirate ship? Tell me. I'm not sleeping anyway.", 2.6, EliCamera),
                new Turn(Moss, 200f),
                new Say(Moss, "Forty years back. The Black Gull, and a captain with no mercy...", 3.4, MossCamera),
                new Sound(CellBlockSounds.Waves), new Beat(0.8),
            ],
            WrongAnswer: "Tell him to keep quiet",
            Wrong:
            [
                new Say(Eli, "Keep your stories. I need to sleep.", 2.4, EliCamera),
                new Say(Moss, "Suit yourself. Sleep's all you'll get in here, then.", 2.8, MossCamera),
                new Turn(Moss, 90f, 0.6),
                new Shot(WideCamera, 1.6),
                new Sound(CellBlockSounds.Footsteps),
                new Say(Eli, "Days turn into years. Nobody ever speaks to me again.", 3.2),
            ],
            RewardedAnswer: "Share your bread for it",
            Rewarded:
            [
                new Prop(Bread, true),
                new Say(Eli, "Here. Half my bread for half your story.", 2.6, EliCamera),
                new Say(Moss, "Ha! Fair trade. I'll give you all of it, and the best part free.", 3.2, MossCamera),
                new Prop(Bread, false),
                new Sound(CellBlockSounds.Waves), new Beat(0.8),
            ])
        {
            // Leads to the pirate tale. Both answers that win the story end on the sound of waves
            // and a short pause to carry over into it, and the next sequence opens on the tale's
            // last words, so it makes sense only after the detour.
            Then = SequenceEnd.StartDetour,
        },
        new SequenceScript(
            "The loose vent",
            Intro:
            [
                new Shot(MossCamera, 0.6, Cut: true),
                new Say(Moss, "...and that's how I left the Gull: through a grate held by four rusty screws.", 3.6),
                new Sound(CellBlockSounds.VentRattle),
                new Say(Eli, "Moss. That vent has been rattling all night.", 2.6, EliCamera),
                new Walk(Eli, EliByTheVent, 1.6), new Walk(Moss, MossByTheVent, 1.8),
                new Shot(VentCamera, 1.8),
                new Turn(Eli, 45f), new Turn(Moss, -45f),
                new Gesture(Moss, CharacterBuilder.Nod),
                new Say(Moss, "Four screws, lad. Same as the Gull's. Every cell has one.", 3.0, MossCamera),
                new Prop(Screwdriver, true),
                new Say(Moss, "A spoon, filed flat. Cost me a month of bread.", 2.6),
                new Walk(Guard, AtTheBars, 2.2), new Sound(CellBlockSounds.Footsteps),
                new Say(Guard, "Quiet in there!", 1.8, GuardCamera),
            ],
            CorrectAnswer: "Wait until he passes",
            Correct:
            [
                new Shot(EliCamera, 0.4),
                new Walk(Guard, CorridorFar, 2.4), new Beat(2.0),
                new Say(Eli, "He's gone. Now, quietly.", 2.0, EliCamera),
                new Prop(Screwdriver, false),
                new Shot(VentCamera, 1.2),
            ],
            WrongAnswer: "Start on it right away",
            Wrong:
            [
                new Prop(Screwdriver, true),
                new Sound(CellBlockSounds.VentRattle),
                new Prop(Torch, true),
                new Say(Guard, "What's that scraping? Hands where I can see them!", 3.0, GuardCamera),
                new Sound(CellBlockSounds.CellDoor), new Shake(0.5),
                new Say(Guard, "Solitary, Marsh. And your friend too.", 2.6),
                new Prop(Torch, false),
            ])
        {
            // The correct answer ends with the spoon hidden and the camera on the vent, the
            // picture the mini-game takes over from. The third sequence starts with the vent
            // already open; the set swaps the closed cover for the loose one when the mini-game
            // completes.
            MiniGame = new MiniGameBranch(VentCover),
        },
        new SequenceScript(
            "Behind the cover",
            Intro:
            [
                new Shot(VentCamera, 0.6, Cut: true),
                new Say(Eli, "It's open. There's a draught... it smells of the sea.", 3.0),
                new Say(Moss, "That shaft runs down to the harbour outflow. The docks, lad.", 3.2, MossCamera),
                new Sound(CellBlockSounds.Footsteps),
                new Say(Moss, "Steps! The guard's coming back round.", 2.2),
                new Walk(Guard, AtTheBars, 2.6),
            ],
            CorrectAnswer: "Put the cover back",
            Correct:
            [
                new Walk(Eli, EliAtTheBars, 1.4), new Walk(Moss, CellBlockSet.MossBunk, 1.4),
                new Shot(GuardCamera, 1.0),
                new Say(Guard, "Still awake, you two? Sleep.", 2.2, GuardCamera),
                new Walk(Guard, CorridorFar, 2.4),
                new Say(Moss, "Not tonight. When you're ready, that shaft is our way out.", 3.2, MossCamera),
                new Say(Eli, "Then I'll be ready. And I'll find out what Rourke did.", 3.0, EliCamera),
                new Beat(0.6),
            ],
            WrongAnswer: "Crawl in right now",
            Wrong:
            [
                new Walk(Eli, EliInTheVent, 1.0),
                new Sound(CellBlockSounds.VentRattle), new Shake(0.4),
                new Say(Eli, "It's too narrow... I'm stuck!", 2.2, EliCamera),
                new Prop(Torch, true),
                new Say(Guard, "Well, well. Marsh, half inside the wall.", 2.8, GuardCamera),
                new Prop(Torch, false),
            ],
            RewardedAnswer: "Hang the blanket over it",
            Rewarded:
            [
                new Say(Moss, "The blanket, quick!", 1.6, MossCamera),
                new Prop(Blanket, true), new Gesture(Moss, CharacterBuilder.Nod),
                new Say(Guard, "Just the wind, is it? Hm. Sleep.", 2.4, GuardCamera),
                new Walk(Guard, CorridorFar, 2.4),
                new Say(Moss, "Clever lad. The shaft waits for us, and nobody the wiser.", 3.2, MossCamera),
                new Say(Eli, "Then I'll be ready. And I'll find out what Rourke did.", 3.0, EliCamera),
                new Beat(0.6),
            ]),
    ]);
}
