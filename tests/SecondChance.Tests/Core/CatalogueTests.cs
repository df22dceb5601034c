/*
 * Checks the level catalogue: the scene name behind each enum value, how a level number finds its
 * row, how GameData.Instance gets its asset, and which log lines its two switches let through.
 * Lookups take no argument but read CurrentLevel, so tests set it first. Instance and GameLog are
 * static and work on the current game, hence the fresh TestGame per test and the shared
 * collection.
 */
using Vesta;
using Vintor.Core;

namespace SecondChance.Tests.Core;

[Collection(SystemStateCollection.Name)]
public sealed class CatalogueTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private static GameLevelsInfo Row(int level, SceneName scene, string name = "") => new() { levelNo = level, sceneName = scene, levelName = name };

    /// <summary>
    /// Names must match to the letter, with their uneven case, spaces, hyphens and underscores,
    /// because scenes are looked up by these strings.
    /// </summary>
    public static TheoryData<SceneName, string> SceneTable => new()
    {
        { SceneName.CourtRoom, "court room final" },
        { SceneName.ShipSceneA, "ship scene" },
        { SceneName.ShipSceneB, "ship scene_B(part)" },
        { SceneName.Dockyard, "Dockyard" },
        { SceneName.PrisonExteriorBellam, "Prison_Exterior Bellam" },
        { SceneName.PrisonExteriorTorvin, "Prison_Exterior TORVIN" },
        { SceneName.PrisonInteriorTorvin, "Prison_Interior TORVIN" },
        { SceneName.DreamSequence, "Dream-Sequence" },
        { SceneName.PirateScene, "Pirate-Story" },
        { (SceneName)9, "" },
    };

    [Theory]
    [MemberData(nameof(SceneTable))]
    public void EachSceneValueNamesItsSceneExactly(SceneName scene, string name) => Assert.Equal(name, scene.ToSceneName());

    [Fact]
    public void RowsAreFoundByNumberNotPositionAndTheEarlierOfTwoEqualNumbersWins()
    {
        // The order is mixed on purpose: level 3 sits at index 0, level 2 has two rows, and 40
        // lies far beyond the row count. A lookup by position would give wrong scenes.
        var data = new GameData
        {
            gameLevelsInfoList =
            [
                Row(3, SceneName.Dockyard, "Three"),
                Row(1, SceneName.CourtRoom, "One"),
                Row(2, SceneName.PirateScene, "Two"),
                Row(2, SceneName.ShipSceneA, "Shadowed"),
                Row(40, SceneName.DreamSequence, "Forty"),
            ],
        };

        // This counts rows, repeats included; it is not the highest level number, which is 40
        // here.
        Assert.Equal(5, data.MAX_LEVELS);
        var found = new[] { 1, 2, 3, 40 }.Select(level =>
        {
            // Both lookups read CurrentLevel, so it has to be set before them for each number.
            data.CurrentLevel = level;
            return (data.ReturnNextSceneName(), data.ReturnNextLevelChapterName());
        });
        Assert.Equal([("court room final", "One"), ("Pirate-Story", "Two"), ("Dockyard", "Three"), ("Dream-Sequence", "Forty")], found);
    }

    [Fact]
    public void ALevelWithoutARowPlaysLevelOneWithAWarningAndAnEmptyCatalogueGivesNoScene()
    {
        // Level 1 is the second row, so the fallback must search for number 1 and not just take
        // the first row, which would give the Dockyard.
        var data = new GameData { gameLevelsInfoList = [Row(2, SceneName.Dockyard), Row(1, SceneName.ShipSceneA)], CurrentLevel = 12 };
        Assert.Equal("ship scene", data.ReturnNextSceneName());
        Assert.True(_game.Logged("no row for level 12; level 1 plays instead"));

        var empty = new GameData { CurrentLevel = 1 };
        Assert.Equal("", empty.ReturnNextSceneName());
        Assert.Equal(0, empty.MAX_LEVELS);
    }

    [Fact]
    public void TheAssetIsLoadedByItsTypeNameOnceOrAnEmptyOneStandsIn()
    {
        var authored = new GameData { CurrentLevel = 7 };
        _game.World.Resources.Register("GameData", authored);
        Assert.Same(authored, GameData.Instance);

        // No asset is registered in this second game. Both reads must give the same empty
        // catalogue, with both log switches on.
        using var bare = new TestGame();
        var standIn = GameData.Instance;
        Assert.Same(standIn, GameData.Instance);
        Assert.Equal((0, true, true), (standIn.MAX_LEVELS, standIn.InitLogs, standIn.EnableLogs));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TheTwoSwitchesGateTheirOwnLinesOnly(bool enableLogs, bool initLogs)
    {
        // Nothing loads the asset before the log reads its switches.
        _game.World.Resources.Register("GameData", new GameData { EnableLogs = enableLogs, InitLogs = initLogs });
        // Setting up the game may already have logged lines. Skipping this many later leaves only
        // the four calls below, as long as Recent drops nothing in between.
        var before = _game.World.Log.Recent.Count;

        GameLog.ShowMessage("m");
        GameLog.ShowWarning("w");
        GameLog.ShowError("e");
        GameLog.InitMessage<CatalogueTests>();

        var lines = _game.World.Log.Recent.Skip(before).Select(e => (e.Level, e.Message)).ToList();
        // Built in the order of the calls, as the comparison is ordered. With only initLogs on,
        // one line is expected; with both off, the list stays empty and any output fails the test.
        var expected = new List<(LogLevel, string)>();
        if (enableLogs)
        {
            expected.Add((LogLevel.Info, "<b><color=#22a7f0>Game Log : </color></b>m"));
            expected.Add((LogLevel.Warning, "<b><color=#22a7f0>Game Log : </color></b>w"));
            expected.Add((LogLevel.Error, "<b><color=#22a7f0>Game Log : </color></b>e"));
        }
        if (initLogs) expected.Add((LogLevel.Info, "<b><color=#00be0e>Game Log : </color></b>CatalogueTests Initialized!"));
        Assert.Equal(expected, lines);
    }
}
