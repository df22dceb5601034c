/*
 * Fills a world with fixed content whose colours and positions are known beforehand, so that a
 * screenshot of it can be checked. Build is the single entry point: it adds the camera and light,
 * then the 3D objects, and last a canvas with its panel, ring and button. UI elements go through
 * Place, which turns rectangles measured from the top left of their parent into anchored
 * positions. The public colours and PanelRect are the values Build itself uses, so a check that
 * reads them follows any change made here.
 */
using System.Numerics;
using Vesta;
using Vesta.Rendering;
using Vesta.Ui;

namespace Vesta.WindowFixture;

/// <summary>
/// A small scene of known colours and places: a lit red box in the middle of the view over a grey floor, a
/// blue sphere and a yellow capsule, and on top a green title panel with white text, a radial ring and a
/// button. The smoke test samples the screenshot where these are.
/// </summary>
public static class FixtureScene
{
    public static readonly Color Sky = Color.FromHex("#1c2a44");
    public static readonly Color Crate = Color.FromHex("#d8322a");
    public static readonly Color Panel = Color.FromHex("#2e9e5b");

    /// <summary>The title panel in canvas units (origin top left).</summary>
    public static readonly ScreenRect PanelRect = new(90, 120, 900, 260);

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.BackgroundColor = Sky);
        camera.Transform.Position = new Vector3(0f, 1.5f, -9f);
        // The camera aims at the origin. The crate is given no position of its own, which is why
        // it appears in the middle of the view.
        camera.Transform.LookAt(new Vector3(0f, 0f, 0f));

        var sun = world.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(40f, 35f, 0f);

        var floor = world.CreateObject("Floor").AddComponent<MeshRenderer>(m => { m.Mesh = MeshKind.Plane; m.Color = Color.FromHex("#8a8f98"); });
        floor.Transform.Position = new Vector3(0f, -1.5f, 0f);
        var crate = world.CreateObject("Crate").AddComponent<MeshRenderer>(m => m.Color = Crate);
        crate.Transform.LocalScale = new Vector3(2.2f, 2.2f, 2.2f);
        crate.Transform.LocalEulerAngles = new Vector3(0f, 40f, 0f);
        var ball = world.CreateObject("Ball").AddComponent<MeshRenderer>(m => { m.Mesh = MeshKind.Sphere; m.Color = Color.FromHex("#2f6fd6"); });
        ball.Transform.Position = new Vector3(-2.2f, -0.7f, -1.5f);
        var pill = world.CreateObject("Pill").AddComponent<MeshRenderer>(m => { m.Mesh = MeshKind.Capsule; m.Color = Color.FromHex("#e8c23a"); });
        pill.Transform.Position = new Vector3(2.3f, -0.5f, -1.2f);
        pill.Transform.LocalScale = new Vector3(0.8f, 0.5f, 0.8f);

        var arc = world.CreateObject("Aim Arc").AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.12f;
            l.Color = Color.White;
            // White for the first 55 percent of the texture's width and clear for the rest, so
            // repeating it along the line gives dashes.
            l.Texture = Sprite.FromFunction("dash", 32, 8, (u, _) => u < 0.55f ? Color.White : Color.Clear);
            l.TextureTiling = 2f;
        });
        Span<Vector3> points = stackalloc Vector3[16];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by the length less one makes t run from exactly 0 to 1, so both ends are
            // reached. The curve starts and ends at y -1.45, just above the floor at -1.5, and 4.4
            // * t * (1 - t) lifts it by up to 1.1 in the middle.
            var t = i / (points.Length - 1f);
            points[i] = new Vector3(-3f + 6f * t, -1.45f + 4.4f * t * (1f - t), -3f);
        }
        arc.SetPositions(points);
        // Moves the dash pattern by a quarter of the texture, so the offset has a visible effect
        // in the picture too.
        arc.SetTextureOffset(LineRenderer.MainTextureProperty, new Vector2(0.25f, 0f));
        var badge = world.CreateObject("Badge").AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle("badge", 64, Color.White);
            r.Color = Color.FromHex("#7fd6ff");
        });
        badge.Transform.Position = new Vector3(-2.6f, 2.2f, -1f);
        var sparksObject = world.CreateObject("Sparks");
        // Same x and z as the pill, but higher, so the sparks appear above it. The position is set
        // before the burst is added because PlayOnEnable starts it without a further call.
        sparksObject.Transform.Position = new Vector3(2.3f, 0.6f, -1.2f);
        sparksObject.AddComponent<ParticleBurst>(p =>
        {
            p.BurstCount = 40;
            p.Lifetime = 5f;
            p.Gravity = 0.5f;
            p.Speed = 0.6f;
            p.Size = 0.25f;
            p.EndSize = 0.2f;
            p.StartColor = Color.FromHex("#ffe066");
            p.EndColor = Color.FromHex("#ff8a00");
            p.SpreadAngle = 60f;
            p.PlayOnEnable = true;
        });

        var canvas = world.CreateUiObject("Canvas").AddComponent<Canvas>();
        var panel = Place(world, "Title Panel", canvas.Transform, PanelRect).AddComponent<Image>(i =>
        {
            // The sprite has the proportions of PanelRect (180 to 52 equals 900 to 260), so
            // stretching it keeps the corners round. Change both together; the button's 125 by 40
            // sprite matches its 500 by 160 rectangle in the same way.
            i.Sprite = Sprite.RoundedRectangle("panel", 180, 52, 14, Color.White);
            i.Color = Panel;
        });
        // Title and subtitle are children of the panel, so their rectangles count from its corner:
        // this one covers y 120 to 270 on the canvas.
        Place(world, "Title", panel.Transform, new ScreenRect(0, 0, 900, 150)).AddComponent<Text>(t =>
        {
            t.Value = "<b>Second Chance</b>";
            t.FontSize = 84;
            t.Alignment = TextAlignment.MiddleCenter;
        });
        Place(world, "Subtitle", panel.Transform, new ScreenRect(0, 140, 900, 100)).AddComponent<Text>(t =>
        {
            t.Value = "Chapter 1: <color=#ffd34d>The Dock</color>";
            t.FontSize = 48;
            t.Alignment = TextAlignment.MiddleCenter;
        });
        // Covers x 840 to 1020, which leaves 50 units free beside the button ending at 790.
        var ring = Place(world, "Timer", canvas.Transform, new ScreenRect(840, 1500, 180, 180)).AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Ring("ring", 128, 18, Color.White);
            i.Color = Color.FromHex("#ffd34d");
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 0.7f;
        });
        _ = ring;
        var button = Place(world, "Play Button", canvas.Transform, new ScreenRect(290, 1560, 500, 160)).AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.RoundedRectangle("button", 125, 40, 16, Color.White);
            i.Color = Color.FromHex("#f08a24");
        });
        button.GameObject.AddComponent<Button>();
        Place(world, "Label", button.Transform, new ScreenRect(0, 0, 500, 160)).AddComponent<Text>(t =>
        {
            t.Value = "PLAY";
            t.Bold = true;
            t.FontSize = 64;
            t.Alignment = TextAlignment.MiddleCenter;
        });
    }

    /// <summary>
    /// Puts an element's top left corner at rect.X, rect.Y from that of its parent. Anchors and
    /// pivot are all set to the top left, so SizeDelta is the plain size; with the anchors apart it
    /// would be added to the parent's extent. Y is negated because rectangles count downwards and
    /// anchored positions upwards.
    /// </summary>
    private static GameObject Place(World world, string name, Transform parent, ScreenRect rect)
    {
        var obj = world.CreateUiObject(name, parent);
        var t = obj.RectTransform!;
        t.AnchorMin = t.AnchorMax = new Vector2(0f, 1f);
        t.Pivot = new Vector2(0f, 1f);
        t.AnchoredPosition = new Vector2(rect.X, -rect.Y);
        t.SizeDelta = rect.Size;
        return obj;
    }
}
