/*
 * Drives keyboard focus through a headless world: keys are scripted into the input system, frames
 * are stepped, and the button clicks or back calls are collected in lists. A key that activates a
 * button does so by asking for a tap, which needs frames of its own, so the tests send keys
 * through Press and not by a single step. The cases cover which canvas owns the focus, keys
 * claimed by a control, and the order in which back targets are asked.
 */
using Vesta.Input;
using Vesta.Ui;
using Vesta.Ui.Focus;

namespace Vesta.Tests.Ui;

public class FocusNavigatorTests
{
    /// <summary>The key goes down and up, then the tap it may ask for goes down and up: four frames.</summary>
    private static void Press(UiFixture ui, Key key)
    {
        ui.World.Input.PressKey(key);
        for (var i = 0; i < 4; i++) ui.Host.Step();
    }

    [Fact]
    public void A_panel_on_top_hides_the_buttons_under_it_and_its_main_action_takes_the_focus()
    {
        var ui = new UiFixture();
        var focus = ui.World.GetSystem<FocusNavigator>();
        var screen = ui.AddCanvas("Screen");
        var clicks = new List<string>();
        ui.AddButton("Left", screen, 100, 1500, 300, 120, clicks);
        ui.AddButton("Right", screen, 600, 1500, 300, 120, clicks);
        Press(ui, Key.Tab);
        Assert.Equal("Left", focus.Focused?.GameObject.Name);

        var dialog = ui.AddCanvas("Dialog", sortOrder: 10);
        ui.AddImage("Dim", dialog, 0, 0, 1080, 1920);
        ui.AddButton("Cancel", dialog, 100, 900, 300, 120, clicks);
        var (ok, _) = ui.AddButton("OK", dialog, 600, 900, 300, 120, clicks);
        ok.GameObject.AddComponent<DefaultFocus>();
        // One step without any key is enough for the focus to leave Left, which the dialog now
        // covers, and settle on the button marked DefaultFocus, although Cancel was added first.
        ui.Host.Step();

        Assert.Equal("OK", focus.Focused?.GameObject.Name);
        Assert.Equal(["Cancel", "OK"], focus.Candidates.Select(b => b.GameObject.Name));
        Press(ui, Key.Enter);
        Assert.Equal(["OK"], clicks);
    }

    [Fact]
    public void A_claimed_key_is_left_to_its_control_and_a_released_one_presses_again()
    {
        var ui = new UiFixture();
        var focus = ui.World.GetSystem<FocusNavigator>();
        var (_, clicks) = ui.AddButton("Go", ui.AddCanvas("Screen"), 100, 1500, 300, 120);
        // Claims are counted: two claims need two releases, so the Space pressed after the first
        // release still clicks nothing.
        focus.Claim(Key.Space);
        focus.Claim(Key.Space);

        Press(ui, Key.Space);
        focus.Release(Key.Space);
        Press(ui, Key.Space);
        Assert.Empty(clicks);

        focus.Release(Key.Space);
        Press(ui, Key.Space);
        Assert.Equal(["Go"], clicks);
    }

    [Fact]
    public void Back_asks_the_topmost_canvas_first_and_a_target_that_does_not_want_it_is_passed_over()
    {
        var ui = new UiFixture();
        var focus = ui.World.GetSystem<FocusNavigator>();
        var calls = new List<string>();
        var low = ui.AddCanvas("Level", sortOrder: 5);
        var high = ui.AddCanvas("Settings", sortOrder: 40);
        low.GameObject.AddComponent<BackTarget>().OnBack.AddListener(() => calls.Add("pause"));
        var open = false;
        // The condition is read at each press: while open is false Escape falls through to the
        // lower canvas, and once it is true this target takes the key and the lower one is not
        // called.
        high.GameObject.AddComponent<BackTarget>(b => b.When = () => open).OnBack.AddListener(() => calls.Add("close settings"));

        Press(ui, Key.Escape);
        open = true;
        Press(ui, Key.Escape);

        Assert.Equal(["pause", "close settings"], calls);
    }
}
