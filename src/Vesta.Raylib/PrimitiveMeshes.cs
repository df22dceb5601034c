using System.Numerics;
using Vesta.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// The primitive shapes as Raylib meshes at the engine's unit sizes, each as one or more parts with the offset
/// that centres it (Raylib's cylinder stands on its base; the capsule is a cylinder between two
/// hemispheres; the quad is a plane turned to face -Z). Round shapes come in detail levels, from a few
/// segments up to the preset's most, so each is drawn with the segments its size on screen needs.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private static readonly int[] LevelSegments = [6, 8, 12, 16, 24, 32, 48, 64];

    private readonly (Mesh Mesh, Matrix4x4 Offset, int Slot)[][][] _parts;
    private readonly int[][] _triangles;
    private readonly List<Mesh> _owned = new();

    /// <param name="segments">Segments around round shapes at the finest level; rings of a sphere are about two thirds as many.</param>
    public PrimitiveMeshes(int segments)
    {
        Segments = segments;
        Levels = [.. LevelSegments.Where(s => s < segments).Append(segments)];
        var kinds = Enum.GetValues<MeshKind>().Length;
        _parts = new (Mesh, Matrix4x4, int)[kinds][][];
        _triangles = new int[kinds][];
        Single(MeshKind.Box, RaylibApi.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Single(MeshKind.Plane, RaylibApi.GenMeshPlane(10f, 10f, 1, 1), Matrix4x4.Identity);
        Single(MeshKind.Quad, RaylibApi.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.CreateRotationX(-MathF.PI / 2f));
        foreach (var kind in new[] { MeshKind.Sphere, MeshKind.Cylinder, MeshKind.Capsule })
        {
            _parts[(int)kind] = new (Mesh, Matrix4x4, int)[Levels.Length][];
            _triangles[(int)kind] = new int[Levels.Length];
        }
        for (var level = 0; level < Levels.Length; level++)
        {
            var n = Levels[level];
            var sphere = Own(RaylibApi.GenMeshSphere(0.5f, Math.Max(4, n * 2 / 3), n));
            var cylinder = Own(RaylibApi.GenMeshCylinder(0.5f, 2f, n));
            var capsuleBody = Own(RaylibApi.GenMeshCylinder(0.5f, 1f, n));
            var hemisphere = Own(RaylibApi.GenMeshHemiSphere(0.5f, Math.Max(3, n / 3), n));
            Set(MeshKind.Sphere, level, [(sphere.Mesh, Matrix4x4.Identity, sphere.Slot)]);
            Set(MeshKind.Cylinder, level, [(cylinder.Mesh, Matrix4x4.CreateTranslation(0f, -1f, 0f), cylinder.Slot)]);
            Set(MeshKind.Capsule, level,
            [
                (capsuleBody.Mesh, Matrix4x4.CreateTranslation(0f, -0.5f, 0f), capsuleBody.Slot),
                (hemisphere.Mesh, Matrix4x4.CreateTranslation(0f, 0.5f, 0f), hemisphere.Slot),
                (hemisphere.Mesh, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f), hemisphere.Slot),
            ]);
        }
    }

    /// <summary>The finest segments round shapes have.</summary>
    public int Segments { get; }

    /// <summary>Segments around round shapes at each detail level, coarsest first.</summary>
    public int[] Levels { get; }

    /// <summary>The distinct meshes; a part's <c>Slot</c> indexes them, so instances of one mesh can be drawn together.</summary>
    public ReadOnlySpan<Mesh> Slots => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_owned);

    /// <summary>Whether the kind comes in detail levels (the others have one mesh).</summary>
    public static bool IsRound(MeshKind kind) => kind is MeshKind.Sphere or MeshKind.Cylinder or MeshKind.Capsule;

    /// <summary>The meshes that make up <paramref name="kind"/> at a detail level, each with its offset (applied before the object's transform).</summary>
    public ReadOnlySpan<(Mesh Mesh, Matrix4x4 Offset, int Slot)> Parts(MeshKind kind, int level) => _parts[(int)kind][IsRound(kind) ? level : 0];

    /// <summary>The triangles one <paramref name="kind"/> costs at a detail level.</summary>
    public int Triangles(MeshKind kind, int level) => _triangles[(int)kind][IsRound(kind) ? level : 0];

    public void Dispose()
    {
        foreach (var mesh in _owned) RaylibApi.UnloadMesh(mesh);
    }

    private void Single(MeshKind kind, Mesh mesh, Matrix4x4 offset)
    {
        var owned = Own(mesh);
        _parts[(int)kind] = [[(owned.Mesh, offset, owned.Slot)]];
        _triangles[(int)kind] = [mesh.TriangleCount];
    }

    private void Set(MeshKind kind, int level, (Mesh Mesh, Matrix4x4 Offset, int Slot)[] parts)
    {
        _parts[(int)kind][level] = parts;
        var triangles = 0;
        foreach (var part in parts) triangles += part.Mesh.TriangleCount;
        _triangles[(int)kind][level] = triangles;
    }

    private (Mesh Mesh, int Slot) Own(Mesh mesh)
    {
        _owned.Add(mesh);
        return (mesh, _owned.Count - 1);
    }
}
