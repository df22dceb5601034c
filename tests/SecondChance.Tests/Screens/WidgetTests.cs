/*
 * Tests small screen components one at a time on a bare world: the staggered panel opening, the
 * rising notice, the button guard and the timer's ticking. Animated objects are built inactive,
 * given their fields and then switched on, so the animation starts at a known moment. The host
 * then runs to chosen points of the timeline, where scale, colour and position are compared.
 */
using System.Numerics;
using Vesta;
using Vesta.Audio;
using Vesta.Ui;
using Vintor.Screens;

namespace SecondChance.Tests.Screens;

[Collection(SystemStateCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private World World => _game.World;

    [Fact]
    public void Panel_pieces_start_when_the_one_before_is_half_way()
    {
        var canvas = World.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = World.CreateUiObject("Panel", canvas.Transform);
        var backdrop = panel.AddComponent<Image>();
        var pieces = Enumerable.Range(0, 3).Select(i => World.CreateUiObject("Piece " + i, panel.Transform).RectTransform!).ToList();
        panel.SetActive(false);
        panel.AddComponent<PanelOpenerAnimator>(p =>
        {
            p.panelImage = backdrop;
            p.objects = pieces;
            p.animationDuration = 0.4f;
        });

        panel.SetActive(true);
        // With 0.4 s for each part, the backdrop and the first piece fill 0 to 0.4 s, the second
        // piece starts at 0.2 s and the third at 0.4 s. So the second is still at zero here, the
        // third at the next stop, and everything has ended by 0.8 s.
        _game.Host.RunFor(0.2);
        Assert.Equal(Vector3.Zero, pieces[1].LocalScale);
        _game.Host.RunFor(0.2);
        Assert.Equal(0.9f, backdrop.Color.A, 3);
        Assert.Equal(Vector3.One, pieces[0].LocalScale);
        Assert.Equal(Vector3.Zero, pieces[2].LocalScale);
        _game.Host.RunFor(0.4);
        Assert.Equal(Vector3.One, pieces[2].LocalScale);
    }

    [Fact]
    public void The_notice_rises_lingers_fades_and_hides_back_at_its_start()
    {
        var notice = World.CreateUiObject("Notice");
        var text = notice.AddComponent<Text>(t => t.Color = Color.White.WithAlpha(0f));
        notice.RectTransform!.AnchoredPosition = new Vector2(10f, 100f);
        notice.SetActive(false);
        notice.AddComponent<AdNotAvailableText>(n => n.txt = text);

        notice.SetActive(true);
        // The first half second lifts the notice by 50, from 100 to 150, and brings its alpha from
        // 0 to 1. It is still active at 1.0 s and gone by 1.55 s.
        _game.Host.RunFor(0.5);
        Assert.Equal(150f, notice.RectTransform.AnchoredPosition.Y, 2);
        Assert.Equal(1f, text.Color.A, 3);
        _game.Host.RunFor(0.5);
        Assert.True(notice.ActiveSelf);
        _game.Host.RunFor(0.55);

        Assert.False(notice.ActiveSelf);
        // The position returns to the start, so the next showing rises from the same place and
        // does not climb higher each time.
        Assert.Equal(new Vector2(10f, 100f), notice.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void The_button_guard_switches_off_its_buttons_and_an_empty_guard_does_nothing()
    {
        var buttons = Enumerable.Range(0, 2).Select(i => World.CreateUiObject("Button " + i).AddComponent<Button>()).ToList();
        var guard = World.CreateObject("Guard").AddComponent<OnClickDisableButton>(g => g.btns = buttons);
        // This guard was given no buttons. The call must neither throw nor reach the buttons held
        // by the other guard.
        World.CreateObject("Empty").AddComponent<OnClickDisableButton>().DisableButtons();
        Assert.All(buttons, b => Assert.True(b.Interactable));

        guard.DisableButtons();

        Assert.All(buttons, b => Assert.False(b.Interactable));
    }

    [Fact]
    public void The_ticking_follows_the_effects_flag()
    {
        var manager = World.CreateObject("Sound").AddComponent<SoundManager>();
        var ticking = World.CreateObject("Timer").AddComponent<AudioSource>();
        World.CreateObject("TimerSound").AddComponent<TimerSound>(t => t.timerSource = ticking);

        manager.canPlaySFX = false;
        // The component picks the flag up while frames run, so each change needs a step before the
        // source is checked.
        _game.Host.Step();
        Assert.False(ticking.Enabled);
        manager.canPlaySFX = true;
        _game.Host.Step();
        Assert.True(ticking.Enabled);
    }
}
