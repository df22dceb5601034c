/*
 * Compares the engine's frame cost with that of bare Raylib calls drawing the same picture. Run
 * builds the scene, opens the window and draws through the host first, because DirectScene copies
 * its arrays from the draw list those frames leave behind. Both sides then share one window and
 * one renderer, with its meshes, textures, fonts and material, so what differs is the work around
 * the draw calls. Allocation, list building and paced frame rate are measured after the
 * comparison, and the figures go to the console at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vesta;
using Vesta.Raylib;
using Vesta.Rendering;
using Vesta.Ui;
using RaylibApi = Raylib_cs.Raylib;
using VestaColor = Vesta.Color;

namespace SecondChance.Benchmarks;

/// <summary>
/// Draws a fixture of 300 world primitives and 150 UI elements (100 images, 50 text labels) at 540x960, through
/// Vesta (tick, draw list, renderer) and as the same draw calls issued straight to Raylib, alternating blocks of
/// frames in one window and process. Prints frame times, their ratio, the draw list's build cost, switches and
/// allocation per frame, the frame rate held at 60 fps, and the time from process start to the first frame.
/// Needs a display (run it under xvfb-run).
/// </summary>
public static unsafe class DrawBenchmark
{
    private const int Primitives = 300;
    private const int Images = 100;
    private const int Labels = 50;
    /// <summary>
    /// Four rounds of 100 frames give each side 400 samples, taken in turns so that a slow drift of
    /// the machine falls on both.
    /// </summary>
    private const int Rounds = 4;
    private const int FramesPerBlock = 100;

    /// <summary>
    /// Returns 0 once the figures are printed and 2 when the window can't open. The goals in the
    /// printed names are text only: no figure is compared with them, so a missed goal doesn't
    /// change the exit code.
    /// </summary>
    public static int Run()
    {
        var world = new World();
        BuildScene(world);
        // A target of 0 leaves the frame rate uncapped, so the timed blocks measure work and not
        // the wait for the next frame.
        using var host = new WindowHost(world, new WindowHostOptions { Width = 540, Height = 960, TargetFps = 0, Resizable = false });
        try
        {
            host.Open();
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"draw: {e.Message} Run it under xvfb-run.");
            return 2;
        }
        // The first frame runs alone because the start-up time is read from it; the 60 after it
        // warm up code and caches before anything is timed.
        host.RunFrame();
        var startToFirstFrame = host.TimeToFirstFrame!.Value.TotalSeconds;
        for (var i = 0; i < 60; i++) host.RunFrame();

        // Must come after the host has drawn: the constructor reads the camera, light, meshes and
        // UI from the filled draw list. The direct side then gets its own 60 warm-up frames.
        var direct = new DirectScene(world.Rendering.DrawList, host.Renderer);
        for (var i = 0; i < 60; i++) direct.Frame();

        var vestaTimes = new List<double>(Rounds * FramesPerBlock);
        var directTimes = new List<double>(Rounds * FramesPerBlock);
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.RunFrame();
                vestaTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            for (var i = 0; i < FramesPerBlock; i++)
            {
                var start = Stopwatch.GetTimestamp();
                direct.Frame();
                directTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        // The floor under both sides: what a frame costs when it only clears and presents.
        var emptyTimes = new List<double>(FramesPerBlock);
        for (var i = 0; i < FramesPerBlock; i++)
        {
            var start = Stopwatch.GetTimestamp();
            RaylibApi.BeginDrawing();
            RaylibApi.ClearBackground(Raylib_cs.Color.Black);
            RaylibApi.EndDrawing();
            emptyTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // Counts this thread's allocations only. The sum is divided as a double, so 250 bytes over
        // 100 frames would show as 2.5 and not 2.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerBlock; i++) host.RunFrame();
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)FramesPerBlock;
        // Read straight after host frames, so the switch and draw call counts describe a frame
        // drawn by the engine, not by DirectScene.
        var stats = host.Renderer.LastFrame;

        // Times the list build alone, with no tick and no drawing, at the window's size. Samples
        // are in milliseconds and are multiplied by 1000 when printed as microseconds.
        var buildTimes = new List<double>(2000);
        var screen = new Vector2(540, 960);
        for (var i = 0; i < 2000; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Rendering.Build(world, screen);
            buildTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // Comes after the uncapped timings because it changes the window's pacing while it runs.
        var held = HeldFrameRate(host, 2.0);

        var vestaMedian = Percentile(vestaTimes, 0.5);
        var directMedian = Percentile(directTimes, 0.5);
        Print("draw.fixture", $"{Primitives} primitives ({world.Rendering.DrawList.Meshes.Length} mesh draws), {Images} images and {Labels} labels ({world.Rendering.DrawList.Ui.Length} UI draws) at 540x960");
        Print("draw.vesta.frame_ms.median", vestaMedian);
        Print("draw.vesta.frame_ms.p99", Percentile(vestaTimes, 0.99));
        Print("draw.direct.frame_ms.median", directMedian);
        Print("draw.direct.frame_ms.p99", Percentile(directTimes, 0.99));
        Print("draw.ratio.median (goal <= 1.10)", vestaMedian / directMedian);
        Print("draw.empty_frame_ms.median (clear and present only)", Percentile(emptyTimes, 0.5));
        Print("draw.build_list_us.median", Percentile(buildTimes, 0.5) * 1000);
        Print("draw.switches_per_frame (texture + mode)", $"{stats.Switches} ({stats.TextureSwitches} texture, {stats.ModeSwitches} mode), {stats.DrawCalls} draw calls");
        Print("draw.bytes_per_frame (goal 0)", bytesPerFrame);
        Print("draw.fps_held_at_60 (goal 60)", held);
        Print("draw.start_to_first_frame_s (goal < 1)", startToFirstFrame);
        host.Close();
        return 0;
    }

    /// <summary>
    /// Everything derives from the loop index, with no randomness, so each run draws the same scene
    /// and its figures can be compared with another run's.
    /// </summary>
    private static void BuildScene(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.BackgroundColor = VestaColor.FromHex("#1c2a44"));
        camera.Transform.Position = new Vector3(0f, 14f, -16f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        world.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        var kinds = Enum.GetValues<MeshKind>();
        for (var i = 0; i < Primitives; i++)
        {
            // Cycles through the mesh kinds so that neighbours differ in shape; the colour blend
            // repeats every 17 props, running from 0 to 16/16.
            var kind = kinds[i % kinds.Length];
            var mesh = world.CreateObject($"Prop {i}").AddComponent<MeshRenderer>(m =>
            {
                m.Mesh = kind;
                m.Color = VestaColor.Lerp(VestaColor.FromHex("#d8322a"), VestaColor.FromHex("#2f6fd6"), (i % 17) / 16f);
                m.Emissive = i % 29 == 0;
            });
            // Rows of 20 centred on x, from -9.5 to 9.5. The integer division gives 15 rows, z
            // from -5 to 9; prop 45 lands at x -4.5, z -3.
            mesh.Transform.Position = new Vector3(i % 20 - 9.5f, 0f, i / 20 - 5f);
            mesh.Transform.LocalScale = kind == MeshKind.Plane ? new Vector3(0.08f) : new Vector3(0.7f);
            mesh.Transform.LocalEulerAngles = new Vector3(0f, i * 7f, 0f);
        }

        var canvas = world.CreateUiObject("Canvas").AddComponent<Canvas>();
        var rounded = Sprite.RoundedRectangle("card", 64, 40, 10, VestaColor.White);
        for (var i = 0; i < Images; i++)
        {
            // Ten cards a row, with steps of 104 by 80 around a 96 by 70 card, leaving gaps of 8
            // and 10. Card 37 sits at x 758, y 940.
            var image = Place(world, $"Card {i}", canvas.Transform, 30 + i % 10 * 104, 700 + i / 10 * 80, 96, 70).AddComponent<Vesta.Ui.Image>(im =>
            {
                im.Color = VestaColor.FromHex(i % 3 == 0 ? "#2e9e5b" : i % 3 == 1 ? "#f08a24" : "#e8e8ee");
                im.Sprite = i % 2 == 0 ? rounded : null;
                // The last card of each row, ten in all, is a partial radial fill. Their indexes
                // are odd, so these cards have no sprite.
                if (i % 10 == 9)
                {
                    im.Type = ImageType.Filled;
                    im.FillMethod = FillMethod.Radial360;
                    im.FillAmount = 0.65f;
                }
            });
            _ = image;
        }
        for (var i = 0; i < Labels; i++)
        {
            // Two columns of 25 rows: label 7 is at x 560, y 135. The last row ends at y 685,
            // above the cards that start at 700.
            Place(world, $"Label {i}", canvas.Transform, 40 + i % 2 * 520, 60 + i / 2 * 25, 500, 25).AddComponent<Text>(t =>
            {
                // Every fifth label carries bold and colour tags, so marked-up text is part of the
                // load. The dollar sign before the brace is printed: label 10 reads "Chapter 3"
                // and "$250".
                t.Value = i % 5 == 0 ? $"<b>Chapter {i / 5 + 1}</b> <color=#ffd34d>${i * 25}</color>" : $"Line {i}: the dock at night";
                t.FontSize = 22;
            });
        }
    }

    /// <summary>
    /// Takes x and y from the parent's top-left corner with y growing downwards. Anchors and pivot
    /// sit at that corner, where the anchored y grows upwards, hence the minus sign.
    /// </summary>
    private static GameObject Place(World world, string name, Vesta.Transform parent, float x, float y, float w, float h)
    {
        var obj = world.CreateUiObject(name, parent);
        var t = obj.RectTransform!;
        t.AnchorMin = t.AnchorMax = new Vector2(0f, 1f);
        t.Pivot = new Vector2(0f, 1f);
        t.AnchoredPosition = new Vector2(x, -y);
        t.SizeDelta = new Vector2(w, h);
        return obj;
    }

    /// <summary>Frames per second over <paramref name="seconds"/> with the window paced at 60.</summary>
    private static double HeldFrameRate(WindowHost host, double seconds)
    {
        RaylibApi.SetTargetFPS(60);
        // Ten frames let the new pacing settle before the clock starts.
        for (var i = 0; i < 10; i++) host.RunFrame();
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            host.RunFrame();
            frames++;
        }
        RaylibApi.SetTargetFPS(0);
        // Divides by the time really elapsed, since the last frame may run past the requested
        // seconds.
        return frames / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Nearest rank, without interpolation: for 400 values, 0.5 picks index 199 and 0.99 picks
    /// index 395. The list must not be empty, as the clamp's upper bound would then be -1 and
    /// Math.Clamp throws.
    /// </summary>
    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private static void Print(string name, double value) => Print(name, value.ToString("F3", CultureInfo.InvariantCulture));

    private static void Print(string name, string value) => Console.WriteLine($"{name}: {value}");

    /// <summary>
    /// The fixture as a hand-written Raylib program would draw it: transforms, colours, rectangles and text
    /// positions fixed in arrays, and the same mesh, shader, texture and text calls each frame.
    /// </summary>
    private sealed class DirectScene
    {
        /// <summary>
        /// One entry for each mesh slot that has instances, drawn with a single instanced call.
        /// </summary>
        private readonly (Mesh Mesh, Matrix4x4[] Instances)[] _meshes;
        /// <summary>
        /// A null texture means a plain filled rectangle.
        /// </summary>
        private readonly (Texture2D? Texture, Rectangle Rect, Raylib_cs.Color Color)[] _quads;
        private readonly (Vector2[] Points, Vector2[] Uvs, uint Texture, Raylib_cs.Color Color)[] _fans;
        private readonly (byte[] Utf8, Vector2 Position, float Size, bool Bold, Raylib_cs.Color Color)[] _texts;
        private readonly CameraView _view;
        private readonly LightState _light;
        private readonly RaylibRenderer _renderer;
        private readonly Material _material;

        /// <summary>
        /// Does all the per-frame preparation once. Polygon slices are copied to arrays because the
        /// draw list is built anew for later frames.
        /// </summary>
        public DirectScene(DrawList list, RaylibRenderer renderer)
        {
            _renderer = renderer;
            _view = list.Cameras[0];
            _light = list.Light;
            _material = renderer.InstancedMaterial;
            var slots = renderer.Meshes.Slots;
            var instances = new List<Matrix4x4>[slots.Length];
            for (var i = 0; i < slots.Length; i++) instances[i] = new List<Matrix4x4>();
            // The same segments per shape as the renderer picks for the view.
            var levels = renderer.Detail.Choose(list.Meshes, _view, renderer.Meshes, list.TriangleBudget);
            for (var d = 0; d < list.Meshes.Length; d++)
            {
                var m = list.Meshes[d];
                // One mesh may consist of several parts in different slots. The part's offset is
                // applied before the world matrix, and the packed instance is transposed from the
                // row-vector layout of System.Numerics to the one Raylib takes.
                foreach (var (_, offset, slot) in renderer.Meshes.Parts(m.Mesh, levels[d]))
                    instances[slot].Add(Matrix4x4.Transpose(LightingShader.PackInstance(offset * m.World, m.Color, m.Emissive)));
            }
            var meshes = new List<(Mesh, Matrix4x4[])>();
            for (var i = 0; i < slots.Length; i++)
            {
                if (instances[i].Count > 0) meshes.Add((slots[i], instances[i].ToArray()));
            }
            _meshes = meshes.ToArray();
            var quads = new List<(Texture2D?, Rectangle, Raylib_cs.Color)>();
            var fans = new List<(Vector2[], Vector2[], uint, Raylib_cs.Color)>();
            var texts = new List<(byte[], Vector2, float, bool, Raylib_cs.Color)>();
            foreach (var d in list.Ui)
            {
                var color = new Raylib_cs.Color(d.Color.R8, d.Color.G8, d.Color.B8, d.Color.A8);
                switch (d.Kind)
                {
                    case UiDrawKind.Quad:
                        // P0 and P2 are opposite corners, so their difference is the rectangle's
                        // size.
                        quads.Add((d.Sprite is null ? null : renderer.Textures.Get(d.Sprite), new Rectangle(d.P0, d.P2 - d.P0), color));
                        break;
                    case UiDrawKind.Fan:
                        // Fans without a sprite get the default texture's id, so Frame can draw
                        // them by the same textured path.
                        fans.Add((list.UiPolygon.Slice(d.FirstPoint, d.PointCount).ToArray(), list.UiPolygonUv.Slice(d.FirstPoint, d.PointCount).ToArray(),
                            d.Sprite is null ? Rlgl.GetTextureIdDefault() : renderer.Textures.Get(d.Sprite).Id, color));
                        break;
                    case UiDrawKind.Text:
                        // The added 0 ends the string for the native text call.
                        texts.Add(([.. System.Text.Encoding.UTF8.GetBytes(d.Text!), 0], d.P0, d.FontSize, d.Bold, color));
                        break;
                }
            }
            _quads = quads.ToArray();
            _fans = fans.ToArray();
            _texts = texts.ToArray();
        }

        public void Frame()
        {
            RaylibApi.BeginDrawing();
            RaylibApi.ClearBackground(Raylib_cs.Color.Black);
            _renderer.BeginView(_view, _light);
            foreach (var (mesh, transforms) in _meshes) RaylibApi.DrawMeshInstanced(mesh, _material, transforms, transforms.Length);
            _renderer.EndView();

            // Keeps UI shapes visible whichever way their vertices wind.
            Rlgl.DisableBackfaceCulling();
            foreach (var (texture, rect, color) in _quads)
            {
                if (texture is { } t) RaylibApi.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), rect, Vector2.Zero, 0f, color);
                else RaylibApi.DrawRectangleRec(rect, color);
            }
            foreach (var (points, uvs, texture, color) in _fans)
            {
                Rlgl.SetTexture(texture);
                Rlgl.Begin((int)DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // Splits the fan into triangles around point 0, each sent as a quad with its last
                // vertex repeated. Five points give i from 1 to 3, so three quads; fewer than
                // three points draw nothing.
                for (var i = 1; i < points.Length - 1; i++)
                {
                    Rlgl.TexCoord2f(uvs[0].X, uvs[0].Y); Rlgl.Vertex2f(points[0].X, points[0].Y);
                    Rlgl.TexCoord2f(uvs[i + 1].X, uvs[i + 1].Y); Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
                    Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y); Rlgl.Vertex2f(points[i].X, points[i].Y);
                    Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y); Rlgl.Vertex2f(points[i].X, points[i].Y);
                }
                Rlgl.End();
            }
            foreach (var (utf8, position, size, bold, color) in _texts)
            {
                fixed (byte* text = utf8)
                {
                    RaylibApi.DrawTextPro(bold ? _renderer.Fonts.Bold : _renderer.Fonts.Regular, (sbyte*)text, position, Vector2.Zero, 0f, size, 0f, color);
                }
            }
            // Flushes the batched UI while culling is still off; otherwise it would be drawn
            // later, under the culling state restored on the next line.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            RaylibApi.EndDrawing();
        }
    }
}
