/*
 * Builds the yard's scenery as plain shapes under one group. Both level sets call Build with a
 * YardHour, and the hour changes only the light, the lamps and the tower window, so the two levels
 * cannot drift apart in layout. The hour's colours go to a YardLighting on the group, which puts
 * them on the scene when it is enabled. CellDoor and Bench are shared anchors: the sets and the
 * evening script place and walk people by them.
 */
using System.Numerics;
using SecondChance.Content.Art;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Chapters.TorvinYard;

/// <summary>
/// Torvin's exercise yard, the same stones in both of its levels: the packed ground, the high walls with their
/// wire, the watchtower at the back left, the cell block's door, the bench and crates by the wall; lit for its
/// hour.
/// </summary>
public static class YardGrounds
{
    /// <summary>
    /// A ground point in front of the door, where people stand, not the door itself, which is built
    /// 1.3 further back against the wall. Moving it also moves the door, its frame, the evening
    /// guard and the marks the script walks people to.
    /// </summary>
    public static readonly Vector3 CellDoor = new(-4.6f, 0f, 3.6f);
    /// <summary>
    /// The ground point under the middle of the seat. The seat, legs, rope coil and Moss's place by
    /// day are offsets from it, while the crates and barrel have fixed positions and would stay
    /// behind.
    /// </summary>
    public static readonly Vector3 Bench = new(-3.9f, 0f, 1.7f);

    private static readonly Color Ground = Color.FromHex("#8a7d6b");
    private static readonly Color WallStone = Color.FromHex("#8d8f94");
    private static readonly Color DarkStone = Color.FromHex("#6f7277");
    private static readonly Color Wire = Color.FromHex("#3b4250");
    private static readonly Color Crate = Color.FromHex("#8a6a44");

    /// <summary>
    /// Makes a new yard on each call and returns its group, so disabling that group or a parent of
    /// it also hands the scene its own light back through YardLighting.
    /// </summary>
    public static GameObject Build(World world, Transform parent, YardHour hour)
    {
        var yard = Shapes.Group(world, parent, "Torvin yard", Vector3.Zero);
        var t = yard.Transform;
        var lampsLit = hour.LampsLit;
        // YardLighting copies these values to the light once, in OnEnable, so a change made to
        // them later shows only after the next enable.
        yard.AddComponent<YardLighting>(l =>
        {
            l.keyColor = hour.KeyColor;
            l.keyIntensity = hour.KeyIntensity;
            l.ambient = hour.Ambient;
        });
        Shapes.Part(world, t, "Ground", MeshKind.Plane, Vector3.Zero, new Vector3(1.6f, 1f, 1.4f), Ground);
        Shapes.Box(world, t, "Court lines", new Vector3(2.2f, 0.01f, -0.2f), new Vector3(4.8f, 0.02f, 0.06f), WorldPalette.Paper * new Color(0.9f, 0.9f, 0.85f));
        // Its top is at 0.022 against 0.02 for the court line it partly overlaps, which keeps the
        // two faces from flickering in one plane.
        Shapes.Box(world, t, "Court circle", new Vector3(0.4f, 0.012f, 0.6f), new Vector3(1.6f, 0.02f, 1.6f), Ground * new Color(0.9f, 0.88f, 0.85f));

        // The walls close the yard on three sides; the wire runs along their tops.
        Shapes.Box(world, t, "Back wall", new Vector3(0f, 2.6f, 5.2f), new Vector3(16f, 5.2f, 0.5f), WallStone);
        Shapes.Box(world, t, "Left wall", new Vector3(-7.2f, 2.6f, 0f), new Vector3(0.5f, 5.2f, 12f), DarkStone);
        Shapes.Box(world, t, "Right wall", new Vector3(7.6f, 2.6f, 0f), new Vector3(0.5f, 5.2f, 12f), DarkStone);
        // Steps of 1.5 are exact in floating point, so x lands on 7 and the tenth post is built.
        // Each post starts at 5.2, the top of the wall.
        for (var x = -6.5f; x <= 7f; x += 1.5f)
        {
            Shapes.Box(world, t, "Wire post", new Vector3(x, 5.6f, 5.1f), new Vector3(0.06f, 0.8f, 0.06f), Wire);
        }
        Shapes.Box(world, t, "Wire", new Vector3(0f, 5.8f, 5.1f), new Vector3(15f, 0.03f, 0.03f), Wire);
        Shapes.Box(world, t, "Wire low", new Vector3(0f, 5.45f, 5.1f), new Vector3(15f, 0.03f, 0.03f), Wire);
        // Gives six seams, from -5.5 to 5.5. The limit of 6 leaves room for rounding, as 2.2 is
        // not exact in floating point. They sit at 4.94 to touch the wall's front face at 4.95.
        for (var x = -5.5f; x <= 6f; x += 2.2f)
        {
            Shapes.Box(world, t, "Wall seam", new Vector3(x, 2.6f, 4.94f), new Vector3(0.05f, 5.2f, 0.02f), DarkStone);
        }

        // The cell block's door and the watchtower above it.
        Shapes.Box(world, t, "Cell block door", CellDoor + new Vector3(0f, 1.2f, 1.3f), new Vector3(1.4f, 2.4f, 0.1f), WorldPalette.Ink);
        Shapes.Box(world, t, "Door frame", CellDoor + new Vector3(0f, 2.5f, 1.28f), new Vector3(1.7f, 0.2f, 0.14f), DarkStone);
        Shapes.Box(world, t, "Tower", new Vector3(-6.2f, 3.8f, 4.4f), new Vector3(1.6f, 7.6f, 1.6f), DarkStone);
        Shapes.Box(world, t, "Tower cabin", new Vector3(-6.2f, 7.9f, 4.4f), new Vector3(2.2f, 1.2f, 2.2f), WallStone);
        Shapes.Box(world, t, "Tower roof", new Vector3(-6.2f, 8.6f, 4.4f), new Vector3(2.6f, 0.2f, 2.6f), WorldPalette.Ink);
        // Lies against the cabin's front face, at 4.4 - 1.1 = 3.3; any deeper and the cabin would
        // hide it.
        Shapes.Box(world, t, "Tower window", new Vector3(-6.2f, 7.95f, 3.28f), new Vector3(1.5f, 0.5f, 0.04f), lampsLit ? WorldPalette.LampGlow : WorldPalette.Harbour);

        // Where Moss sits: a bench, crates, a coil of rope and a barrel.
        Shapes.Box(world, t, "Bench seat", Bench + new Vector3(0f, 0.42f, 0f), new Vector3(1.8f, 0.08f, 0.5f), WorldPalette.LightOak);
        // The legs reach 0.4 and the seat's underside is at 0.38, so they run slightly into it and
        // leave no gap.
        foreach (var dx in new[] { -0.75f, 0.75f })
            Shapes.Box(world, t, "Bench leg", Bench + new Vector3(dx, 0.2f, 0f), new Vector3(0.1f, 0.4f, 0.45f), WorldPalette.Oak);
        Shapes.Box(world, t, "Crate", new Vector3(-5.6f, 0.35f, 2.6f), new Vector3(0.7f, 0.7f, 0.7f), Crate, new Vector3(0f, 12f, 0f));
        // Rests on the lower crate: 0.95 less half its height of 0.5 is 0.7, the lower crate's
        // top.
        Shapes.Box(world, t, "Crate on top", new Vector3(-5.5f, 0.95f, 2.6f), new Vector3(0.5f, 0.5f, 0.5f), Crate * new Color(0.9f, 0.85f, 0.8f), new Vector3(0f, -8f, 0f));
        Shapes.Part(world, t, "Rope coil", MeshKind.Cylinder, Bench + new Vector3(1.3f, 0.06f, -0.2f), new Vector3(0.5f, 0.06f, 0.5f), Color.FromHex("#c2a46b"));
        Shapes.Part(world, t, "Barrel", MeshKind.Cylinder, new Vector3(-6.3f, 0.5f, 1.2f), new Vector3(0.7f, 0.5f, 0.7f), WorldPalette.Oak);

        foreach (var x in new[] { -2.6f, 2.6f })
        {
            Shapes.Box(world, t, "Lamp arm", new Vector3(x, 4.4f, 4.8f), new Vector3(0.08f, 0.08f, 0.7f), WorldPalette.Ink);
            // One flag picks both the colour and the glow, so a lamp by day is a dull globe that
            // gives off no light of its own.
            Shapes.Part(world, t, "Lamp", MeshKind.Sphere, new Vector3(x, 4.3f, 4.45f), new Vector3(0.42f), lampsLit ? WorldPalette.LampGlow : Color.FromHex("#d6d2c4"), emissive: lampsLit);
        }
        return yard;
    }
}
