/*
 * Builds props out of simple shapes hung on one group each. The methods place their parts in the
 * group's own coordinates, put the caller's position on the group alone and return it, so a prop
 * can be moved or hidden as a whole. The glove and the crate get no behaviour, while the ledger
 * gets an OpensWhenShown that swings its cover on a hinge group.
 */
using System.Numerics;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Art;

/// <summary>Story props shaped as what they are, so they read at phone size: a ledger that opens, a work glove, a crate with slats.</summary>
public static class Props
{
    /// <summary>A cloth-bound ledger lying shut; its cover swings open each time it is shown.</summary>
    public static GameObject Ledger(World world, Transform parent, Vector3 at)
    {
        var ledger = Shapes.Group(world, parent, "Ledger", at);
        var t = ledger.Transform;
        var cloth = WorldPalette.Harbour * new Color(0.7f, 0.75f, 0.8f);
        Shapes.Box(world, t, "Back cover", new Vector3(0.13f, 0.01f, 0), new Vector3(0.26f, 0.02f, 0.36f), cloth);
        Shapes.Box(world, t, "Pages", new Vector3(0.13f, 0.035f, 0), new Vector3(0.24f, 0.035f, 0.34f), WorldPalette.Paper);
        // The pages' top is at 0.035 + 0.0175 = 0.0525 and the entries span 0.053 to 0.055, so
        // they show above the paper and stay below the shut cover at 0.06.
        for (var line = 0; line < 5; line++)
            Shapes.Box(world, t, "Entry", new Vector3(0.13f, 0.054f, -0.12f + line * 0.06f), new Vector3(0.18f, 0.002f, 0.012f), WorldPalette.Ink);
        Shapes.Box(world, t, "Spine", new Vector3(0, 0.03f, 0), new Vector3(0.03f, 0.06f, 0.36f), cloth * new Color(0.8f, 0.8f, 0.8f));
        // An empty group on the spine's line. The cover's centre is 0.13 to the side, half its
        // width, so turning the group swings the cover about its edge and not its middle.
        var hinge = Shapes.Group(world, t, "Cover hinge", new Vector3(0, 0.06f, 0));
        Shapes.Box(world, hinge.Transform, "Front cover", new Vector3(0.13f, 0.01f, 0), new Vector3(0.26f, 0.02f, 0.36f), cloth);
        Shapes.Box(world, hinge.Transform, "Label", new Vector3(0.13f, 0.022f, 0), new Vector3(0.12f, 0.004f, 0.08f), WorldPalette.Gold);
        // Opens to the left, lying flat beside the pages.
        ledger.AddComponent<OpensWhenShown>(o =>
        {
            o.hinge = hinge.Transform;
            o.shutAngles = Vector3.Zero;
            // Five degrees short of a half turn. Delay and duration keep their defaults, so the
            // swing starts after 0.15 seconds and takes 0.6.
            o.openAngles = new Vector3(0, 0, 175f);
        });
        return ledger;
    }

    /// <summary>A worn leather work glove with a torn cuff: palm, four fingers, thumb and cuff.</summary>
    public static GameObject Glove(World world, Transform parent, Vector3 at)
    {
        var glove = Shapes.Group(world, parent, "Glove", at, 20f);
        var t = glove.Transform;
        var leather = WorldPalette.Gold * new Color(0.75f, 0.55f, 0.35f);
        Shapes.Part(world, t, "Palm", MeshKind.Sphere, Vector3.Zero, new Vector3(0.14f, 0.05f, 0.16f), leather);
        for (var i = 0; i < 4; i++)
        {
            // Spaces the fingers evenly about the middle, at -0.045, -0.015, 0.015 and 0.045; the
            // two inner ones reach 0.01 further.
            var x = -0.045f + i * 0.03f;
            Shapes.Part(world, t, "Finger", MeshKind.Capsule, new Vector3(x, 0f, 0.1f + (i is 1 or 2 ? 0.01f : 0f)), new Vector3(0.026f, 0.05f, 0.026f), leather, new Vector3(90, 0, 0));
        }
        Shapes.Part(world, t, "Thumb", MeshKind.Capsule, new Vector3(-0.08f, 0f, 0.02f), new Vector3(0.03f, 0.045f, 0.03f), leather, new Vector3(90, -40, 0));
        Shapes.Part(world, t, "Cuff", MeshKind.Cylinder, new Vector3(0, 0f, -0.1f), new Vector3(0.13f, 0.04f, 0.07f), leather * new Color(0.8f, 0.8f, 0.8f), new Vector3(90, 0, 0));
        Shapes.Box(world, t, "Tear", new Vector3(0.03f, 0.026f, -0.09f), new Vector3(0.05f, 0.004f, 0.03f), WorldPalette.Ink, new Vector3(0, 25, 0));
        return glove;
    }

    /// <summary>A cargo crate of slats on a frame, stencilled with the harbour's mark.</summary>
    public static GameObject Crate(World world, Transform parent, Vector3 at, float yaw)
    {
        var crate = Shapes.Group(world, parent, "Crate", at, yaw);
        var t = crate.Transform;
        const float size = 0.8f;
        // A dark core, 0.06 smaller than the crate, closes the view through the gaps between the
        // slats.
        Shapes.Box(world, t, "Inside", new Vector3(0, size / 2f, 0), new Vector3(size - 0.06f, size - 0.06f, size - 0.06f), WorldPalette.Ink * new Color(1.5f, 1.3f, 1.2f));
        for (var i = 0; i < 4; i++)
        {
            // Slats 0.14 high, centred at 0.1, 0.3, 0.5 and 0.7, leave gaps of 0.06.
            var y = 0.1f + i * 0.2f;
            foreach (var side in new[] { -1f, 1f })
            {
                Shapes.Box(world, t, "Slat", new Vector3(0, y, side * size / 2f), new Vector3(size, 0.14f, 0.03f), WorldPalette.LightOak);
                Shapes.Box(world, t, "Slat", new Vector3(side * size / 2f, y, 0), new Vector3(0.03f, 0.14f, size), WorldPalette.LightOak);
            }
        }
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
                Shapes.Box(world, t, "Post", new Vector3(x * size / 2f, size / 2f, z * size / 2f), new Vector3(0.07f, size, 0.07f), WorldPalette.Oak);
        }
        Shapes.Box(world, t, "Lid", new Vector3(0, size + 0.02f, 0), new Vector3(size + 0.04f, 0.04f, size + 0.04f), WorldPalette.Oak);
        // Centred at z = -0.42, so its back at -0.4175 clears the slats' outer face at -0.415 and
        // the surfaces do not coincide. It is on the -Z side alone, so yaw decides where it faces.
        Shapes.Box(world, t, "Mark", new Vector3(0, 0.45f, -size / 2f - 0.02f), new Vector3(0.3f, 0.2f, 0.005f), WorldPalette.Alarm);
        return crate;
    }
}
