/*
 * Assembles the court room level in a fixed order: the rig and the stage come first because the
 * cue compiler takes both, then the compiled sequences and the stage's cameras go to the rig,
 * which is validated last, once it is complete.
 */
using SecondChance.Content.Art;
using SecondChance.Content.Level;
using Vesta.Scenes;
using Vintor.Core;

namespace SecondChance.Content.Chapters;

/// <summary>The scene "court room final": chapter 1, the dock worker's trial.</summary>
public static class CourtRoomScene
{
    public static readonly string Name = SceneName.CourtRoom.ToSceneName();

    public static void Build(Scene scene)
    {
        var rig = LevelRig.Build(scene, WorldPalette.Night);
        var stage = CourtRoomSet.Build(scene.World);
        var compiler = new CueCompiler(stage, rig.Captions, rig.Effects);
        rig.Direct(ChapterDirector.Compile(CourtRoomScript.Sequences, compiler), stage.Cameras.Values, ChapterDirector.GavelShake);
        rig.Validate();
    }
}
