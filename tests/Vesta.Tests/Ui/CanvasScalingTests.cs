/*
 * Checks that a 1080 by 1920 reference canvas is fitted into a window of another shape by one
 * factor, the smaller of width / 1080 and height / 1920, and centred there. The first test asks a
 * CanvasScaler directly, in both directions. The second goes through a whole UI world: the window
 * size enters with an input snapshot, one step lets it take effect, and taps in screen pixels must
 * then reach the buttons.
 */
using System.Numerics;
using Vesta.Input;
using Vesta.Ui;

namespace Vesta.Tests.Ui;

public class CanvasScalingTests
{
    public static TheoryData<float, float, float, float, float, float, float> Screens => new()
    {
        // screen w, h -> scale, game area x, y, w, h
        { 1080, 1920, 1f, 0, 0, 1080, 1920 },
        { 540, 960, 0.5f, 0, 0, 540, 960 },
        { 1000, 1000, 1000f / 1920f, 500 - 1080 * 1000f / 1920f / 2, 0, 1080 * 1000f / 1920f, 1000 },
        { 333, 777, 333f / 1080f, 0, (777 - 1920 * 333f / 1080f) / 2, 333, 1920 * 333f / 1080f },
        { 1920, 1080, 1080f / 1920f, (1920 - 1080 * 1080f / 1920f) / 2, 0, 1080 * 1080f / 1920f, 1080 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheReferenceAreaIsScaledByOneFactorToFitAndCentred(float w, float h, float scale, float x, float y, float areaW, float areaH)
    {
        var scaler = new CanvasScaler(new Vector2(w, h));

        Assert.Equal(scale, scaler.Scale, 4);
        var area = scaler.GameArea;
        Assert.Equal(x, area.X, 2);
        Assert.Equal(y, area.Y, 2);
        Assert.Equal(areaW, area.Width, 2);
        Assert.Equal(areaH, area.Height, 2);
        var corner = scaler.CanvasToScreen(Canvas.ReferenceResolution);
        Assert.Equal(area.Right, corner.X, 2);
        Assert.Equal(area.Bottom, corner.Y, 2);
        Assert.Equal(new Vector2(540, 960), scaler.ScreenToCanvas(area.Center));
    }

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(333, 777)]
    public void AtOddWindowSizesTapsLandOnTheButtonDrawnThere(float w, float h)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var (left, clicks) = ui.AddButton("Left", canvas, 0, 1700, 540, 220);
        // Both buttons write to one list, so its order shows which was hit first.
        ui.AddButton("Right", canvas, 540, 1700, 540, 220, clicks);
        ui.World.Input.BeginFrame(new InputSnapshot(new Vector2(w, h), Vector2.Zero, false, false, false, KeySet.Empty, KeySet.Empty));
        ui.Host.Step();

        var rect = ui.World.Input.Scaler.ScreenRectOf(left.GameObject);
        var scale = MathF.Min(w / 1080f, h / 1920f);
        Assert.Equal(540 * scale, rect.Width, 2);
        Assert.Equal(ui.World.Input.Scaler.GameArea.Bottom, rect.Bottom, 2);

        ui.World.Input.TapCentreOf(left.GameObject);
        ui.Host.Step(2);
        var area = ui.World.Input.Scaler.GameArea;
        // One pixel inside the bottom right corner belongs to Right. At 333 by 777 the area starts
        // at x 0, so the miss tapped next lies outside the window.
        ui.Tap(area.Right - 1, area.Bottom - 1);
        // In the letterbox bar beside the game area nothing is hit.
        ui.Tap(area.X - 2, area.Bottom - 1);

        Assert.Equal(["Left", "Right"], clicks);
    }
}
