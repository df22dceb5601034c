using System.Numerics;
using Vesta.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// The primitive shapes as Raylib meshes at the engine's unit sizes, each as one or more parts with the offset
/// that centres it (Raylib's cylinder stands on its base; the capsule is a cylinder between two
/// hemispheres; the quad is a plane turned to face -Z). Low-poly, in keeping with the game's look.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    private readonly (Mesh Mesh, Matrix4x4 Offset, int Slot)[][] _parts;
    private readonly Mesh[] _owned;

    /// <param name="segments">Segments around round shapes; rings of a sphere are about half as many.</param>
    public PrimitiveMeshes(int segments)
    {
        Segments = segments;
        var box = RaylibApi.GenMeshCube(1f, 1f, 1f);
        var sphere = RaylibApi.GenMeshSphere(0.5f, Math.Max(4, segments * 2 / 3), segments);
        var hemisphere = RaylibApi.GenMeshHemiSphere(0.5f, Math.Max(2, segments / 3), segments);
        var cylinder = RaylibApi.GenMeshCylinder(0.5f, 2f, segments);
        var capsuleBody = RaylibApi.GenMeshCylinder(0.5f, 1f, segments);
        var plane = RaylibApi.GenMeshPlane(10f, 10f, 1, 1);
        var quad = RaylibApi.GenMeshPlane(1f, 1f, 1, 1);
        _owned = [box, sphere, cylinder, capsuleBody, plane, quad, hemisphere];
        _parts = new (Mesh, Matrix4x4, int)[Enum.GetValues<MeshKind>().Length][];
        _parts[(int)MeshKind.Box] = [(box, Matrix4x4.Identity, 0)];
        _parts[(int)MeshKind.Sphere] = [(sphere, Matrix4x4.Identity, 1)];
        _parts[(int)MeshKind.Cylinder] = [(cylinder, Matrix4x4.CreateTranslation(0f, -1f, 0f), 2)];
        _parts[(int)MeshKind.Capsule] =
        [
            (capsuleBody, Matrix4x4.CreateTranslation(0f, -0.5f, 0f), 3),
            (hemisphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f), 6),
            (hemisphere, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f), 6),
        ];
        _parts[(int)MeshKind.Plane] = [(plane, Matrix4x4.Identity, 4)];
        _parts[(int)MeshKind.Quad] = [(quad, Matrix4x4.CreateRotationX(-MathF.PI / 2f), 5)];
    }

    public int Segments { get; }

    /// <summary>The distinct meshes; a part's <c>Slot</c> indexes them, so instances of one mesh can be drawn together.</summary>
    public ReadOnlySpan<Mesh> Slots => _owned;

    /// <summary>The meshes that make up <paramref name="kind"/>, each with its offset (applied before the object's transform).</summary>
    public ReadOnlySpan<(Mesh Mesh, Matrix4x4 Offset, int Slot)> Parts(MeshKind kind) => _parts[(int)kind];

    public void Dispose()
    {
        foreach (var mesh in _owned) RaylibApi.UnloadMesh(mesh);
    }
}
