/*
 * Lists the story's chapters as data, joining each title and picture to the scene that plays it. A
 * scene entry brings together a scene name, the method that builds its set, the script of its
 * sequences, its sounds and a colour. The Crossing also has a scene it continues into, and Cell
 * Block has a detour into the pirate tale. Scene names repeat: the court room serves the first and
 * last chapters, and Torvin's exterior serves both yard chapters, so a scene name alone does not
 * identify a chapter.
 */
using SecondChance.Content.Art;
using SecondChance.Content.Audio;
using SecondChance.Content.Chapters.BellamGate;
using SecondChance.Content.Chapters.CellBlock;
using SecondChance.Content.Chapters.CourtRoom;
using SecondChance.Content.Chapters.Crossing;
using SecondChance.Content.Chapters.Dockyard;
using SecondChance.Content.Chapters.Dream;
using SecondChance.Content.Chapters.Retrial;
using SecondChance.Content.Chapters.TorvinYard;
using SecondChance.Content.Chapters.YardFight;
using Vintor.Core;

namespace SecondChance.Content.Chapters;

/// <summary>The story's chapters in play order, one line each; a chapter's level number is its place here, from 1.</summary>
public static class StoryChapters
{
    /// <summary>
    /// Order matters, because inserting or moving an entry renumbers those after it: Torvin Yard is
    /// level 4 only while three chapters stand before it. The Create and Build methods are passed
    /// uncalled, so initialising this list makes no picture and no set. The retrial's set calls the
    /// first chapter's Build and adds to the result, so a change to that court room shows in both
    /// chapters.
    /// </summary>
    public static IReadOnlyList<Chapter> All { get; } =
    [
        new Chapter("The Trial", TrialPicture.Create, new ChapterScene(SceneName.CourtRoom, CourtRoomSet.Build, CourtRoomScript.Script, [ChapterSounds.Gavel, ChapterSounds.Paper, ChapterSounds.Murmur], WorldPalette.Night)),
        new Chapter("The Crossing", CrossingPicture.Create,
            new ChapterScene(SceneName.ShipSceneA, ShipDeckSet.Build, ShipDeckScript.Script, [CrossingSounds.Thunder, CrossingSounds.Wave, CrossingSounds.Snap, ChapterSounds.Paper], CrossingCast.Storm),
            ContinuesInto: new ChapterScene(SceneName.ShipSceneB, HatchSet.Build, HatchScript.Script, [CrossingSounds.Wave, CrossingSounds.Slam], CrossingCast.Storm)),
        new Chapter("Bellam Gate", BellamPicture.Create,
            new ChapterScene(SceneName.PrisonExteriorBellam, BellamGateSet.Build, BellamGateScript.Script, [BellamSounds.Gulls, BellamSounds.Gate, BellamSounds.Whistle, ChapterSounds.Paper], BellamGateSet.Dawn)),
        new Chapter("Torvin Yard", TorvinYardPicture.Create, new ChapterScene(SceneName.PrisonExteriorTorvin, TorvinYardSet.Build, TorvinYardScript.Script, YardSounds.All, WorldPalette.Harbour)),
        new Chapter("Cell Block", CellBlockPicture.Create,
            new ChapterScene(SceneName.PrisonInteriorTorvin, CellBlockSet.Build, CellBlockScript.Script, [CellBlockSounds.CellDoor, CellBlockSounds.Footsteps, CellBlockSounds.VentRattle, CellBlockSounds.Waves], CellBlockSet.Background),
            Detour: new ChapterScene(SceneName.PirateScene, PirateDeckSet.Build, PirateTaleScript.Script, [CellBlockSounds.Waves, CellBlockSounds.VentRattle, CellBlockSounds.ShipBell], PirateDeckSet.Background)),
        new Chapter("The Yard Fight", YardFightPicture.Create, new ChapterScene(SceneName.PrisonExteriorTorvin, YardFightSet.Build, YardFightScript.Script, YardSounds.All, YardFightSet.Dusk)),
        new Chapter("The Dream", DreamPicture.Create, new ChapterScene(SceneName.DreamSequence, DreamSet.Build, DreamScript.Script, [DreamSounds.Chime, DreamSounds.Heartbeat, DreamSounds.Foghorn, DreamSounds.Quill], DreamLook.Background)),
        new Chapter("Escape by Night", EscapePicture.Create, new ChapterScene(SceneName.Dockyard, DockyardSet.Build, DockyardScript.Script, [DockyardSounds.Waves, DockyardSounds.Grate, DockyardSounds.Whistle, DockyardSounds.Lock, ChapterSounds.Paper], DockyardSet.NightSky)),
        new Chapter("The Retrial", RetrialPicture.Create, new ChapterScene(SceneName.CourtRoom, RetrialSet.Build, RetrialScript.Script, [ChapterSounds.Gavel, ChapterSounds.Paper, ChapterSounds.Murmur, RetrialSounds.Cheer], RetrialSet.Daylight)),
    ];
}
