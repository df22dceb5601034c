/*
 * Runs the UI tweens together in a headless world and advances its time with RunFor, reading the
 * values half-way and after the end. The tweens act on separate components, so each value shows
 * the effect of one tween. Killing by target is checked on a tween that is still running.
 */
using Vesta.Tweens;
using Vesta.Ui;
using Vesta.Ui.Tweening;

namespace Vesta.Tests.Ui;

public class UiTweensTests
{
    [Fact]
    public void UiValuesReachTheirEndsOverTheDuration_AndKillByTargetStopsThem()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var fade = ui.AddImage("Fade", canvas, 0, 0, 1080, 1920);
        fade.Color = new Color(0.1f, 0.2f, 0.3f, 0f);
        var bar = ui.AddImage("Bar", canvas, 0, 0, 100, 10);
        var label = ui.AddBox("Label", canvas, 0, 0, 100, 10).AddComponent<Text>();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var tweens = ui.World.Tweens;

        tweens.Fade(fade, 1f, 1f).SetEase(Ease.Linear);
        tweens.Fill(bar, 0.25f, 0.5f).From(0.75f);
        tweens.Recolor(label, Color.Red, 0.5f);
        tweens.Fade(group, 0.4f, 0.5f);
        var killed = ui.AddImage("Killed", canvas, 0, 0, 10, 10);
        tweens.Fill(killed, 0f, 1f);

        // From applies its start value at once, before any time has passed.
        Assert.Equal(0.75f, bar.FillAmount);
        ui.Host.RunFor(0.5);
        Assert.Equal(0.5f, fade.Color.A, 2);
        // Setting alpha to 1 on the copy leaves just red, green and blue to compare, which the
        // fade must not touch.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), fade.Color with { A = 1f });
        Assert.Equal(0.25f, bar.FillAmount);
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(0.4f, group.Alpha, 4);

        var fillBeforeKill = killed.FillAmount;
        Assert.Equal(1, tweens.KillTarget(killed));
        // The two runs add up to 1.1 seconds, past the end of both one-second tweens, so the
        // killed one would have moved on if it were still alive.
        ui.Host.RunFor(0.6);
        Assert.Equal(1f, fade.Color.A);
        Assert.Equal(fillBeforeKill, killed.FillAmount);
    }
}
