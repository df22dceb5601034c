/*
 * Checks the DrawList that Rendering.Build makes from a world: camera views, meshes, light, UI
 * quads, fans and text, lines and particles. BuildScene supplies a world with a camera, a sun, two
 * meshes and a canvas laid out in units of 1080 x 1920, and runs one frame. Tests then change
 * components, call Build with a window size and read the list, whose UI coordinates are window
 * pixels. One test lets the host draw as it steps instead, to compare the memory allocated with
 * and without drawing.
 */
using System.Numerics;
using Vesta.Rendering;
using Vesta.Tests.Ui;
using Vesta.Ui;

namespace Vesta.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Tests rely on the order in which things are added: the crate is the first mesh, the bar the
    /// first UI entry and the ring the second.
    /// </summary>
    private static (UiFixture Ui, Image Bar, Image Ring, Text Label, MeshRenderer Box) BuildScene()
    {
        var ui = new UiFixture();
        var world = ui.World;
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 2, -10);
        world.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        var box = world.CreateObject("Crate").AddComponent<MeshRenderer>(m => m.Color = Color.Red);
        box.Transform.Position = new Vector3(1, 0, 0);
        world.CreateObject("Ball").AddComponent<MeshRenderer>(m => m.Mesh = MeshKind.Sphere);

        var canvas = ui.AddCanvas("Canvas");
        var bar = ui.AddImage("Bar", canvas, 100, 200, 400, 50);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.5f;
        var ring = ui.AddImage("Ring", canvas, 600, 600, 200, 200);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.3f;
        var label = ui.AddBox("Label", canvas, 0, 1000, 1080, 100).AddComponent<Text>(t =>
        {
            t.Value = "Level <color=#ff0000>3</color>";
            t.Alignment = TextAlignment.MiddleCenter;
            t.FontSize = 60;
        });
        ui.Host.Step();
        return (ui, bar, ring, label, box);
    }

    [Fact]
    public void TheListHoldsTheWorldForEachCameraAndTheUiInScreenPixelsAtTheWindowsScale()
    {
        var (ui, _, _, _, box) = BuildScene();
        var rendering = ui.World.Rendering;
        // The window is exactly half of 1080 x 1920 both ways, so the UI scale is 0.5 and there
        // are no side margins.
        rendering.Build(ui.World, new Vector2(540, 960));
        var list = rendering.DrawList;

        var view = Assert.Single(list.Cameras.ToArray());
        Assert.Equal(new ScreenRect(0, 0, 540, 960), view.Viewport);
        Assert.Equal(2, list.Meshes.Length);
        Assert.Equal(new Vector3(1, 0, 0), list.Meshes[0].World.Translation);
        Assert.Equal(Color.Red, list.Meshes[0].Color);
        Assert.True(list.Light.Intensity > 0 && list.Light.Direction.Y < 0);

        var ui0 = list.Ui.ToArray();
        // The half-filled bar: from x 100 to 300 canvas units, at half scale.
        Assert.Equal(UiDrawKind.Quad, ui0[0].Kind);
        // The corners are (100, 200) * 0.5 = (50, 100) and (300, 250) * 0.5 = (150, 125). The fill
        // cuts the texture as well as the shape, so U ends at 0.5 while V runs to 1.
        Assert.Equal(new Vector2(50, 100), ui0[0].P0);
        Assert.Equal(new Vector2(150, 125), ui0[0].P2);
        Assert.Equal(new Vector2(0.5f, 1f), ui0[0].Uv2);
        // The ring is a fan around its centre.
        Assert.Equal(UiDrawKind.Fan, ui0[1].Kind);
        // The first point of a fan is its centre: (600 + 100) * 0.5 = 350 on both axes.
        Assert.Equal(new Vector2(350, 350), list.UiPolygon[ui0[1].FirstPoint]);
        // Text comes as styled runs, centred, at the scaled size.
        var runs = ui0.Where(d => d.Kind == UiDrawKind.Text).ToArray();
        // The colour tag is removed from the text and splits it into two runs.
        Assert.Equal(["Level ", "3"], runs.Select(r => r.Text));
        Assert.Equal(30f, runs[0].FontSize);
        Assert.Equal(new Color(1, 0, 0), runs[1].Color);
        // The label spans the window, whose middle is x = 270. A centred first run starts somewhat
        // left of that, while left-aligned text would start near 0.
        Assert.InRange(runs[0].P0.X, 150, 260);

        // Disabled renderers and invisible graphics leave the list.
        box.Enabled = false;
        rendering.Build(ui.World, new Vector2(540, 960));
        Assert.Equal(1, rendering.DrawList.Meshes.Length);
    }

    [Fact]
    public void AtAWideWindowTheCameraViewportAndUiSitInTheCentredGameArea()
    {
        var (ui, bar, _, _, _) = BuildScene();
        bar.Type = ImageType.Simple;
        var rendering = ui.World.Rendering;
        rendering.Build(ui.World, new Vector2(1000, 1000));
        var list = rendering.DrawList;
        // Height limits the game area in a square window: 1000 / 1920 = 0.521 makes it 562.5 wide,
        // which leaves (1000 - 562.5) / 2 = 218.75 on the left. UI positions are scaled and then
        // shifted by that margin; Y has no margin.
        var scale = 1000f / 1920f;
        var left = (1000 - 1080 * scale) / 2;

        Assert.Equal(left, list.Cameras[0].Viewport.X, 3);
        Assert.Equal(1080 * scale, list.Cameras[0].Viewport.Width, 3);
        Assert.Equal(left + 100 * scale, list.Ui[0].P0.X, 3);
        Assert.Equal(200 * scale, list.Ui[0].P0.Y, 3);
    }

    [Fact]
    public void GroupAlphaFadesEverythingBelowIt_AndAClearGraphicIsNotDrawn()
    {
        var (ui, bar, _, label, _) = BuildScene();
        // The group goes on the canvas object, an ancestor of the bar, the ring and the label, so
        // its alpha multiplies theirs: 1 * 0.5 = 0.5.
        var group = bar.GameObject.GetComponentInParent<Canvas>()!.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
        // Zero alpha must take the text out of the list altogether. Left in as a clear entry, it
        // would also break the check for 0.5.
        label.Alpha = 0f;
        var rendering = ui.World.Rendering;
        rendering.Build(ui.World, new Vector2(540, 960));

        Assert.All(rendering.DrawList.Ui.ToArray(), d => Assert.Equal(0.5f, d.Color.A, 3));
        Assert.DoesNotContain(rendering.DrawList.Ui.ToArray(), d => d.Kind == UiDrawKind.Text);
        _ = group;
    }

    [Fact]
    public void DrawingAddsNoAllocationToASteadyFrame()
    {
        var (ui, _, _, _, _) = BuildScene();
        var line = ui.World.CreateObject("Arc").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2, 0, 0)]);
        var burst = ui.World.CreateObject("Sparks").AddComponent<ParticleBurst>(p => p.BurstCount = 30);
        ui.World.Rendering.IsDrawing = true;
        ui.Host.Step(3);

        // Measured against the same frames undrawn, so only what drawing costs is counted.
        long Frames(bool drawing)
        {
            ui.World.Rendering.IsDrawing = drawing;
            // Restarting the burst gives both measurements the same particle work; otherwise the
            // later run could have fewer live particles.
            burst.Clear();
            burst.Play();
            // The counter covers this thread alone, so allocations by tests running on other
            // threads do not disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            ui.Host.Step(30);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The result is dropped on purpose: this run takes the one-time allocations, so that they
        // do not count against either measurement.
        Frames(drawing: true);
        var undrawn = Frames(drawing: false);
        var drawn = Frames(drawing: true);

        Assert.Equal(undrawn, drawn);
        // An empty list would pass the comparison for nothing, so these lines make sure that
        // particles and UI were really drawn.
        Assert.True(ui.World.Rendering.DrawList.Particles.Length > 0);
        Assert.True(ui.World.Rendering.DrawList.Ui.Length > 0);
    }

    [Fact]
    public void LinesCarryTheirScrolledTextureOffset_ParticlesFallAndDie()
    {
        var ui = new UiFixture();
        var line = ui.World.CreateObject("Arc").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX]);
        line.SetTextureOffset(LineRenderer.MainTextureProperty, new Vector2(0.25f, 0));
        // An offset set under another property name must not replace the main texture's, so the
        // list still shows 0.25.
        line.SetTextureOffset("_Other", new Vector2(9, 9));
        var burst = ui.World.CreateObject("Sparks").AddComponent<ParticleBurst>(p =>
        {
            p.BurstCount = 12;
            p.Lifetime = 0.5f;
            p.SpreadAngle = 0f;
            p.Speed = 1f;
            p.Gravity = 10f;
        });
        burst.Play();
        // Fifteen frames are 0.25 seconds, half the lifetime. The upward speed of 1 is used up
        // after 0.1 seconds, and by now the velocity is about 1 - 10 * 0.25 = -1.5.
        ui.Host.Step(15);

        ui.World.Rendering.Build(ui.World, new Vector2(540, 960));
        Assert.Equal(new Vector2(0.25f, 0), ui.World.Rendering.DrawList.Lines[0].TextureOffset);
        Assert.Equal(12, burst.ParticleCount);
        Assert.All(burst.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0, "gravity has turned the climb into a fall"));

        // The total age is now about 0.55 seconds, past the lifetime of 0.5.
        ui.Host.RunFor(0.3);
        Assert.False(burst.IsAlive);
    }
}
