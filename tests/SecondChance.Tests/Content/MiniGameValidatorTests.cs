/*
 * Checks that mini-games wired up wrongly are refused with a message naming the culprit. Each test
 * builds its objects in a fresh TestGame world, then Validate runs the validator over the active
 * scene, so whatever the test created is what gets judged.
 */
using SecondChance.Content.MiniGames;
using SecondChance.Content.Validation;
using Vesta;
using Vintor.MiniGames;

namespace SecondChance.Tests.Content;

[Collection(SystemStateCollection.Name)]
public sealed class MiniGameValidatorTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private World World => _game.World;

    private void Validate() => MiniGameValidator.Validate(World.Scenes.ActiveScene);

    [Fact]
    public void AKitWhoseCompletionIsBoundPassesAndOneLeadingNowhereIsNamed()
    {
        var kit = HammerKit.Build(World, null, default, 0f, 2);
        // The kit comes without a completion listener, which is the fault expected here; binding
        // one that switches the kit's root off is enough to make the same kit pass.
        var fault = Assert.Throws<ContentException>(Validate);
        Assert.Contains("mini-game \"Hammer mini-game\": its completion leads nowhere", fault.Message);

        kit.MiniGame.onMiniGameCompleted.Add(kit.Root.SetActive, false);
        Validate();
    }

    [Fact]
    public void AHoldControlWithoutATouchAreaBoundToItIsAFault()
    {
        var control = World.CreateObject("Hammer").AddComponent<HammerControl>();
        var game = World.CreateObject("Hammer game").AddComponent<HammerMiniGame>(g => g.hammerControl = control);
        // Completion is bound so that the missing touch area is the fault reported.
        game.onMiniGameCompleted.Add(game.CompleteMiniGame);

        var fault = Assert.Throws<ContentException>(Validate);

        Assert.Contains("no touch area is bound to its control \"Hammer\"", fault.Message);
    }

    [Fact]
    public void AManagerEntryThatNamesNoMiniGameIsAFault()
    {
        var walk = World.CreateObject("Walk").AddComponent<WalkingMiniGame>();
        walk.onMiniGameCompleted.Add(walk.StartMiniGame);
        // The walk is a valid entry 0, so the null is reported as entry 1, counted from zero.
        World.CreateObject("Mini-games").AddComponent<MiniGamesManager>(m => m.miniGames = [walk, null]);

        var fault = Assert.Throws<ContentException>(Validate);

        Assert.Contains("entry 1 names no mini-game", fault.Message);
    }
}
