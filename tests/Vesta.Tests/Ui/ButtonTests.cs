/*
 * Checks a button from pointer input to its click listeners and to the tint of its image. The
 * fixture lays out the button and returns the list in which its clicks are recorded; a test then
 * taps, or presses and releases by hand with frames stepped in between, and reads that list and
 * the image.
 */
using Vesta.Input;
using Vesta.Ui;

namespace Vesta.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// The strings select an arm of the switch in the test below. "interactable" has none and
    /// leaves the button as it was built.
    /// </summary>
    public static TheoryData<string, bool> InteractabilityCases => new()
    {
        { "interactable", true },
        { "not interactable", false },
        { "group not interactable", false },
        { "button component disabled", false },
    };

    [Theory]
    [MemberData(nameof(InteractabilityCases))]
    public void ClicksFireOnlyWhileTheButtonIsInteractable(string state, bool fires)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var panel = ui.AddBox("Panel", canvas, 0, 0, 1080, 1920);
        var group = panel.AddComponent<CanvasGroup>();
        var (button, clicks) = ui.AddButton("Next", panel.Transform, 400, 1600, 280, 120);
        switch (state)
        {
            case "not interactable": button.Interactable = false; break;
            case "group not interactable": group.Interactable = false; break;
            case "button component disabled": button.Enabled = false; break;
        }

        // The centre of the button, whose box spans 400 to 680 across and 1600 to 1720 down.
        ui.Tap(540, 1660);

        Assert.Equal(fires ? ["Next"] : [], clicks);
        var image = button.GetComponent<Image>()!;
        Assert.Equal(fires ? Color.White : Button.DefaultDisabledColor, image.Tint);
    }

    [Fact]
    public void ThePressTintsTheTargetUntilRelease_AndAReleaseElsewhereIsNoClick()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var (button, clicks) = ui.AddButton("Home", canvas, 100, 100, 200, 200);
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(0.2f, 0.6f, 1f);

        ui.World.Input.PressAt(new(150, 150));
        ui.Host.Step();
        Assert.True(button.IsPressed);
        // The tint multiplies the image's own colour and does not replace it, so a coloured button
        // keeps its hue while pressed.
        Assert.Equal(new Color(0.2f, 0.6f, 1f) * Button.DefaultPressedColor, image.EffectiveColor);

        // The release happens far outside the 100 to 300 box, so the press ends and the tint
        // clears without a click.
        ui.World.Input.MoveTo(new(900, 900));
        ui.World.Input.Release();
        ui.Host.Step(2);
        Assert.False(button.IsPressed);
        Assert.Equal(Color.White, image.Tint);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AnExceptionInOneClickHandlerIsReportedAndTheFrameGoesOn()
    {
        var ui = new UiFixture();
        // Lets the world record the exception, where the host would otherwise rethrow it into the
        // test.
        ui.Host.RethrowExceptions = false;
        var canvas = ui.AddCanvas("Canvas");
        var (button, clicks) = ui.AddButton("Broken", canvas, 0, 0, 100, 100);
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));

        ui.Tap(50, 50);

        // The click still reaches the recording list although another listener of the same event
        // throws.
        Assert.Equal(["Broken"], clicks);
        Assert.Equal(1, ui.World.UnhandledExceptionCount);
        Assert.True(ui.World.Log.Contains("boom"));
    }
}
