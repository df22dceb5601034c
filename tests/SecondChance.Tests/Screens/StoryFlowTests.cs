/*
 * Plays the first catalogue level from its opening to the collected reward, with the screens built
 * separately and bound to the level's own manager. Each click depends on the state before it, so
 * the test waits for a condition with a time limit before going on. Buttons are pressed by
 * invoking their handlers, and the outcome is read from the save.
 */
using SecondChance.Content.Screens;
using SecondChance.Tests.Level;
using Vesta.Ui;
using Vintor.Core;
using Vintor.Level;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

/// <summary>The screens on the real level flow: a wrong answer, the fail screen, the free rewind back to the choice, then the reward.</summary>
[Collection(SystemStateCollection.Name)]
public sealed class StoryFlowTests
{
    [Fact]
    public void A_wrong_answer_fails_the_free_rewind_reopens_the_choice_and_a_right_one_pays_the_reward()
    {
        using var fixture = new LevelFixture();
        var level = fixture.Load(LevelFixture.CatalogueScenes[0].ToSceneName());
        var screens = LevelScreensBuilder.Build(fixture.World, "CHAPTER 1");
        LevelScreensBuilder.BindLevelFlow(screens, level.GameManager);
        screens.InGame.TapToPlay.Dismiss();
        fixture.Game.Host.Step();

        fixture.RunUntil(() => level.ChoiceOpen, 10, "the first choice");
        Click(level.ButtonWith("Run"));
        fixture.RunUntil(() => screens.Fail.Root.ActiveSelf, 10, "the fail screen");
        // The button grows into view after the fail screen opens. Waiting for full scale keeps the
        // click from coming before a player could make it.
        fixture.RunUntil(() => screens.Fail.FreeRewind.Transform.LocalScale.X >= 1f, 5, "the free rewind button");

        Click(screens.Fail.FreeRewind.GameObject);
        Assert.True(SaveData.Instance.RewindTimelineOnce);
        Assert.False(screens.Fail.Root.ActiveSelf);
        // The choice is open again only after the rewind has run back and the level has played up
        // to it once more, so this wait covers both.
        fixture.RunUntil(() => level.ChoiceOpen, 10, "the choice again after the rewind");
        Assert.Equal(GameManager.GameStates.Running, level.GameManager.gameState);

        Click(level.ButtonWith("Hide"));
        fixture.RunUntil(() => level.ChoiceOpen, 10, "the second choice");
        Click(level.ButtonWith("Confess"));
        fixture.RunUntil(() => screens.Complete.Tweener.GameObject.ActiveSelf, 10, "the complete screen");
        fixture.RunFor(3);
        Click(screens.Complete.CollectButton.GameObject);
        fixture.RunFor(1);

        // The balance equals one reward exactly, so the wrong answer and the free rewind cost
        // nothing and the reward was paid once.
        Assert.Equal(RemoteTuning.DefaultLevelReward, SaveData.Instance.Cash);
        Assert.Equal(2, SaveData.Instance.Level);
    }

    /// <summary>
    /// Invokes the handler without going through the pointer, so neither the button's position nor
    /// its interactable state is tested. A missing Button component fails here with a null
    /// reference.
    /// </summary>
    private static void Click(Vesta.GameObject button) => button.GetComponent<Button>()!.OnClick.Invoke();
}
