/*
 * Builds scene objects in a world under a given parent. Part is the base: it creates the object,
 * sets its local transform and adds a lit or emissive mesh renderer. Box narrows Part to the box
 * mesh, while Group makes a bare pivot that parts can hang from.
 */
using System.Numerics;
using Vesta;
using Vesta.Rendering;

namespace SecondChance.Content.Art;

/// <summary>Places lit primitive shapes: the vocabulary every set and character is built from.</summary>
public static class Shapes
{
    public static GameObject Part(World world, Transform parent, string name, MeshKind mesh, Vector3 position, Vector3 scale, Color color, Vector3? euler = null, bool emissive = false)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // Without an angle the rotation stays as CreateObject left it.
        if (euler is { } e) part.Transform.LocalEulerAngles = e;
        part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Color = color;
            r.Emissive = emissive;
        });
        return part;
    }

    public static GameObject Box(World world, Transform parent, string name, Vector3 position, Vector3 size, Color color, Vector3? euler = null) =>
        Part(world, parent, name, MeshKind.Box, position, size, color, euler);

    /// <summary>
    /// A null parent is accepted here, unlike in Part; yaw turns about the vertical axis only.
    /// </summary>
    public static GameObject Group(World world, Transform? parent, string name, Vector3 position, float yaw = 0f)
    {
        var group = world.CreateObject(name, parent);
        group.Transform.LocalPosition = position;
        group.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return group;
    }
}
