using SecondChance.Content.Chapters.BellamGate;
using SecondChance.Content.Chapters.CellBlock;
using SecondChance.Content.Chapters.Crossing;
using SecondChance.Content.Chapters.Dockyard;
using SecondChance.Content.Chapters.Dream;
using SecondChance.Content.Chapters.TorvinYard;
using SecondChance.Content.Chapters.YardFight;

namespace SecondChance.Content.Chapters;

/// <summary>
/// How a play script plays the mini-games and fights of the chapters, which the plays generated from the scripts
/// cannot: for each staged mini-game, the commands from its start to its completion. The generated plays answer on
/// past a sequence (or an opening) whose mini-game is listed here, so the play tests cover the whole chapter. One
/// line per mini-game; a handle listed twice stops the program as it starts.
/// </summary>
public static class MiniGamePlays
{
    public static IReadOnlyDictionary<MiniGameId, string> Scripts { get; } = new Dictionary<MiniGameId, string>
    {
        { HatchScript.Hammer, HammerPlay.EveryNail },
        { BellamGateScript.IntakeForm, IntakeFormPlay.FirstAnswers },
        { TorvinYardScript.Hoop, HoopPlay.OnTarget },
        { PirateTaleScript.Sneak, CellBlockPlays.Sneak },
        { CellBlockScript.VentCover, CellBlockPlays.Screwdriver },
        { YardFightScript.Fight, FightPlay.Won },
        { DreamScript.Ledger, LedgerPlay.Turning },
        { DockyardScript.Sneak, SneakPlay.ThroughTheDark },
    };
}
