/*
 * Checks the order in which the fail panel brings in its buttons. The tests switch the panel's
 * root on directly instead of failing the level, so the times count from that moment. Whether the
 * player has rewound before decides between the free rewind and the two paid ones, and restart
 * comes last in both cases. A scale of zero means not yet shown, and one means fully in.
 */
using System.Numerics;
using Vesta;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class LevelFailScreenTests
{
    [Fact]
    public void A_first_failure_offers_the_free_rewind_after_the_texts_then_restart()
    {
        using var game = new ScreensFixture(savedLevel: 2, rewoundBefore: false);
        var fail = game.EnterLevel(2).Fail;

        fail.Root.SetActive(true);
        game.Host.RunFor(0.9);
        Assert.Equal(Vector3.Zero, fail.FreeRewind.Transform.LocalScale);
        // At 1.5 s the free rewind is fully in while restart is still at zero; restart has arrived
        // by 3.3 s.
        game.Host.RunFor(0.6);

        Assert.True(fail.FreeRewind.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, fail.FreeRewind.Transform.LocalScale);
        Assert.False(fail.CashRewind.GameObject.ActiveSelf);
        Assert.False(fail.AdvertRewind.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, fail.Restart.Transform.LocalScale);
        game.Host.RunFor(1.8);
        Assert.Equal(Vector3.One, fail.Restart.Transform.LocalScale);
    }

    [Fact]
    public void After_a_rewind_the_paid_rewinds_come_in_and_restart_follows_1_3_s_later()
    {
        using var game = new ScreensFixture(savedLevel: 2, rewoundBefore: true);
        var fail = game.EnterLevel(2).Fail;

        fail.Root.SetActive(true);
        game.Host.RunFor(1.7);

        Assert.False(fail.FreeRewind.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, fail.CashRewind.Transform.LocalScale);
        Assert.Equal(Vector3.One, fail.AdvertRewind.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, fail.Restart.Transform.LocalScale);
        // 2.8 s after opening restart must still be hidden, which catches it following the paid
        // rewinds too early. It is fully in by 3.5 s.
        game.Host.RunFor(1.1);
        Assert.Equal(Vector3.Zero, fail.Restart.Transform.LocalScale);
        game.Host.RunFor(0.7);
        Assert.Equal(Vector3.One, fail.Restart.Transform.LocalScale);
    }

    [Fact]
    public void Opening_the_panel_again_restarts_every_element_from_zero()
    {
        using var game = new ScreensFixture(savedLevel: 2, rewoundBefore: true);
        var fail = game.EnterLevel(2).Fail;
        fail.Root.SetActive(true);
        game.Host.RunFor(1.5);

        fail.Root.SetActive(false);
        // No frame runs between off and on, so the elements must be reset by the switch itself.
        // The 4 s run afterwards shows that the new sequence still reaches its end.
        fail.Root.SetActive(true);

        foreach (var element in fail.Screen.objectsToKill)
            Assert.Equal(Vector3.Zero, element!.LocalScale);
        game.Host.RunFor(4);
        Assert.Equal(Vector3.One, fail.Restart.Transform.LocalScale);
    }
}
