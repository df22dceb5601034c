/*
 * Checks which graphic a screen point reaches and which component then receives the press. Some
 * tests query HitTest directly. Others send scripted taps, which take a frame for the press and
 * one for the release, and read the result from click lists. No window size is set, and the tests
 * use the same numbers for canvas units and screen pixels. Positions count down from the top left,
 * as UiFixture lays them out.
 */
using System.Numerics;
using Vesta.Input;
using Vesta.Ui;

namespace Vesta.Tests.Ui;

public class HitTestingTests
{
    [Fact]
    public void TheTopmostTargetTakesThePress_LaterSiblingsAndHigherSortOrdersOnTop()
    {
        var ui = new UiFixture();
        var back = ui.AddCanvas("Back", sortOrder: 0);
        var front = ui.AddCanvas("Front", sortOrder: 5);
        // First spans 100 to 500 and Second 300 to 700 on both axes, while Overlay spans 600 to
        // 800 on the front canvas. So 150 meets First alone, 350 meets First and Second, and 650
        // meets Second and Overlay.
        var first = ui.AddImage("First", back, 100, 100, 400, 400);
        var second = ui.AddImage("Second", back, 300, 300, 400, 400);
        var overlay = ui.AddImage("Overlay", front, 600, 600, 200, 200);
        ui.Host.Step();

        Assert.Same(first, ui.World.Ui.HitTest(new Vector2(150, 150)));
        Assert.Same(second, ui.World.Ui.HitTest(new Vector2(350, 350)));
        Assert.Same(overlay, ui.World.Ui.HitTest(new Vector2(650, 650)));
        Assert.Null(ui.World.Ui.HitTest(new Vector2(900, 1500)));

        // Reordering the canvases puts the other one on top.
        front.SortOrder = -1;
        // No step runs after the change, so the hit test has to take the new sort order into
        // account at once.
        Assert.Same(second, ui.World.Ui.HitTest(new Vector2(650, 650)));
    }

    [Fact]
    public void EqualSortOrders_TheCanvasEnabledLaterIsOnTop()
    {
        var ui = new UiFixture();
        var a = ui.AddImage("A", ui.AddCanvas("CanvasA"), 0, 0, 500, 500);
        var b = ui.AddImage("B", ui.AddCanvas("CanvasB"), 0, 0, 500, 500);
        Assert.Same(b, ui.World.Ui.HitTest(new Vector2(10, 10)));

        // Disabling the upper canvas takes its graphics out of hit testing, which uncovers A at
        // the same point.
        b.GameObject.GetComponentInParent<Canvas>()!.Enabled = false;
        Assert.Same(a, ui.World.Ui.HitTest(new Vector2(10, 10)));
    }

    public static TheoryData<string> PassThroughCases => new() { "not a raycast target", "group lets touches through", "inactive", "disabled graphic" };

    [Theory]
    [MemberData(nameof(PassThroughCases))]
    public void ACoverThatDoesNotTakeTouchesLetsThemThroughToTheButtonBelow(string how)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var (_, clicks) = ui.AddButton("Play", canvas, 100, 100, 300, 200);
        // Added after the button under the same parent, the fade lies on top of it and swallows
        // the first tap.
        var fade = ui.AddImage("Fade", canvas, 0, 0, 1080, 1920);
        var group = fade.GameObject.AddComponent<CanvasGroup>();

        ui.Tap(200, 200);
        Assert.Empty(clicks);

        switch (how)
        {
            case "not a raycast target": fade.RaycastTarget = false; break;
            case "group lets touches through": group.BlocksRaycasts = false; break;
            case "inactive": fade.GameObject.SetActive(false); break;
            case "disabled graphic": fade.Enabled = false; break;
        }
        ui.Tap(200, 200);
        Assert.Equal(["Play"], clicks);

        // A clear but blocking fade (alpha 0) still blocks: alpha does not decide.
        fade.GameObject.SetActive(true);
        // Each case switched off one thing, so everything is switched back on here, whichever case
        // ran. Alpha is then the only difference from the fade that blocked the first tap, and the
        // list must still hold a single click.
        fade.Enabled = true;
        fade.RaycastTarget = true;
        group.BlocksRaycasts = true;
        group.Alpha = 0f;
        ui.Tap(200, 200);
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void AGroupThatLetsTouchesThroughAppliesToItsWholeSubtree()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var under = ui.AddImage("Under", canvas, 0, 0, 1080, 1920);
        var layer = ui.AddBox("Layer", canvas, 0, 0, 1080, 1920);
        layer.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        // Deep sits two levels below the group, with Holder between them, so the setting has to be
        // inherited and not just read from the parent.
        var deep = ui.AddImage("Deep", ui.AddBox("Holder", layer.Transform, 0, 0, 1080, 1920).Transform, 10, 10, 100, 100);

        Assert.Same(under, ui.World.Ui.HitTest(new Vector2(50, 50)));
        layer.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        Assert.Same(deep, ui.World.Ui.HitTest(new Vector2(50, 50)));
    }

    [Fact]
    public void ATapOnALabelReachesTheButtonItBelongsTo_AndScaledOrRotatedElementsAreHitWhereTheyAreDrawn()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var (button, clicks) = ui.AddButton("Answer", canvas, 200, 800, 600, 200);
        var label = ui.World.CreateUiObject("Label", button.Transform).AddComponent<Text>(t => t.Value = "Tell the truth");
        label.RectTransform.Stretch();

        // The label stretches over the whole button and is the topmost graphic there, so the click
        // has to travel up from it to the Button on its parent.
        ui.Tap(500, 900);
        Assert.Equal(["Answer"], clicks);

        // Scaled to half about its centre (pivot): the outer band no longer belongs to it.
        var rect = button.GameObject.RectTransform!;
        // AnchoredPosition places the pivot, so both change together: the button covered 200 to
        // 800 by 800 to 1000, and its centre is (500, 900). Y is negative because the anchor is at
        // the top and the axis points up. At half scale it covers 350 to 650 by 850 to 950, which
        // leaves out x 250 but holds x 400.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(500, -900);
        rect.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Null(ui.World.Ui.HitTest(new Vector2(250, 900)));
        Assert.Same(label, ui.World.Ui.HitTest(new Vector2(400, 900)));

        // Turned a quarter: the wide button now stands upright.
        rect.LocalScale = Vector3.One;
        // The 600 by 200 button now covers 400 to 600 by 600 to 1200, so y 650 hits it although
        // that point was above it before.
        rect.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Null(ui.World.Ui.HitTest(new Vector2(250, 900)));
        Assert.NotNull(ui.World.Ui.HitTest(new Vector2(500, 650)));
    }

    [Fact]
    public void PointerEventsGoDownToThePressedAreaAndUpWhereverThePointerIsLifted()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var area = ui.AddImage("TouchArea", canvas, 0, 960, 1080, 960).GameObject.AddComponent<PointerEvents>();
        var events = new List<string>();
        area.OnDown.AddListener(d => events.Add($"down {d.Target?.Name}"));
        area.OnUp.AddListener(d => events.Add($"up {d.Target?.Name ?? "nothing"}"));
        area.OnClick.AddListener(_ => events.Add("click"));

        // Press, move and release are queued as three script steps, hence the three frames. The
        // area still hears the release, but Target names what lies under the pointer at that
        // moment, which is nothing at y 100, and no click follows.
        ui.World.Input.PressAt(new Vector2(540, 1500));
        ui.World.Input.MoveTo(new Vector2(540, 100));
        ui.World.Input.Release();
        ui.Host.Step(3);
        Assert.Equal(["down TouchArea", "up nothing"], events);

        events.Clear();
        ui.Tap(540, 1500);
        Assert.Equal(["down TouchArea", "up TouchArea", "click"], events);
    }
}
