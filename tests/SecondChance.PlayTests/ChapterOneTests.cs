using SecondChance.Desktop;
using Vesta;
using Vintor.Core;

namespace SecondChance.PlayTests;

/// <summary>Chapter 1 played through the real program's screens, from a new player's first start.</summary>
[Collection(PlayCollection.Name)]
public sealed class ChapterOneTests : IDisposable
{
    private readonly HeadlessGame _play = new();

    public void Dispose() => _play.Dispose();

    [Fact]
    public void A_new_player_plays_every_right_answer_collects_the_plain_reward_and_starts_again_at_chapter_one()
    {
        _play.Play(ChapterOneScripts.ToTheChapter + "\n" + ChapterOneScripts.RightAnswers + """

            expect-visible "CHAPTER 1"
            wait-for "No thanks, collect $100" 10
            tap "No thanks, collect $100"
            wait-for "TAP TO PLAY" 60
            expect-scene "court room final"
            """);
        Assert.Equal(100, SaveData.Instance.Cash);
        Assert.Equal(1, SaveData.Instance.Level);
        Assert.Equal(1, GameData.Instance.CurrentLevel);
        Assert.True(File.Exists(Path.Combine(_play.DataFolder, SaveSystem.FileName)));
    }

    [Fact]
    public void Each_wrong_answer_fails_and_a_free_then_a_paid_rewind_bring_the_choice_back()
    {
        _play.Play(ChapterOneScripts.ToTheChapter + "\n" + """
            wait-for "Shout that it is all a lie" 90
            tap "Shout that it is all a lie"
            wait-for RewindFree 30
            tap RewindFree
            wait-for "Ask to see the cargo ledger" 30
            tap "Ask to see the cargo ledger"
            wait-for "Call him a liar" 90
            tap "Call him a liar"
            wait-for RewindAdvert 30
            expect-hidden RewindFree
            tap RewindAdvert
            wait-for "Ask where he was standing" 60
            tap "Ask where he was standing"
            wait-for "Stay silent" 90
            tap "Stay silent"
            wait-for RewindAdvert 30
            tap RewindAdvert
            wait-for "Tell the truth about that night" 60
            tap "Tell the truth about that night"
            wait-for "WELL DONE!" 90
            """);
        Assert.True(SaveData.Instance.RewindTimelineOnce, "the free rewind is spent and saved");
        Assert.Equal(1, SaveData.Instance.Level);
    }

    [Fact]
    public void The_gold_third_option_plays_its_own_branch_for_an_advert()
    {
        _play.Play(ChapterOneScripts.ToTheChapter + "\n" + """
            tap "Ask to see the cargo ledger"
            wait-for "Show the torn work glove" 90
            tap "Show the torn work glove"
            wait-for "It proves the witness is not the only one with questions to answer." 60
            wait-for "Tell the truth about that night" 90
            """);
        Assert.True(_play.World.Log.Contains("Rewarded"), "the option was paid with a rewarded advert");
    }

    [Fact]
    public void A_doubled_collect_goes_through_the_local_advert()
    {
        _play.Play(ChapterOneScripts.ToTheChapter + "\n" + ChapterOneScripts.RightAnswers + """

            wait-for DoubleButton 10
            # the complete screen asks for its interstitial as it opens; the tap then waits until the advert is gone
            wait 1
            tap DoubleButton
            wait-for "TAP TO PLAY" 90
            """);
        Assert.InRange(SaveData.Instance.Cash, 200, 300);
        Assert.True(_play.World.Log.Contains("Rewarded"), "the reward came from the rewarded advert");
    }
}
