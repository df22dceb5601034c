using System.Numerics;
using Vesta.Rendering;

namespace Vesta.Raylib;

/// <summary>
/// Chooses the detail level of each round shape of a view: the fewest segments whose outline strays from the true
/// circle by under a pixel at the shape's size on screen, then, when the view would draw more triangles than
/// its budget, the finest levels given up first until it fits.
/// </summary>
public sealed class MeshDetail
{
    /// <summary>How far a polygon's edge may fall inside the circle it stands for, in pixels.</summary>
    public const float OutlineErrorPixels = 1f;

    private static readonly int KindCount = Enum.GetValues<MeshKind>().Length;

    private readonly List<int> _levels = new(512);
    private int[,] _counts = new int[0, 0];

    /// <summary>The triangles the last chosen view draws.</summary>
    public int Triangles { get; private set; }

    /// <summary>The level of each draw, index for index; <paramref name="triangleBudget"/> 0 sets no budget.</summary>
    public ReadOnlySpan<int> Choose(ReadOnlySpan<MeshDraw> draws, in CameraView view, PrimitiveMeshes meshes, int triangleBudget)
    {
        var kinds = KindCount;
        var levels = meshes.Levels.Length;
        if (_counts.GetLength(0) != kinds || _counts.GetLength(1) != levels) _counts = new int[kinds, levels];
        else Array.Clear(_counts);
        _levels.Clear();
        var pixelsPerUnitAtOne = view.Viewport.Height * 0.5f / MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        foreach (ref readonly var draw in draws)
        {
            var level = PrimitiveMeshes.IsRound(draw.Mesh) ? LevelFor(ScreenRadius(draw.World, view, pixelsPerUnitAtOne), meshes.Levels) : 0;
            _levels.Add(level);
            _counts[(int)draw.Mesh, level]++;
        }
        var cap = levels - 1;
        while (triangleBudget > 0 && cap > 0 && TrianglesAt(cap, meshes) > triangleBudget) cap--;
        Triangles = TrianglesAt(cap, meshes);
        var chosen = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_levels);
        for (var i = 0; i < chosen.Length; i++) chosen[i] = Math.Min(chosen[i], cap);
        return chosen;
    }

    /// <summary>The segments a circle of <paramref name="radiusPixels"/> needs: the chord's sag r(1 - cos(pi/n)) held under the error.</summary>
    public static int SegmentsFor(float radiusPixels)
    {
        if (radiusPixels <= OutlineErrorPixels) return 3;
        var angle = MathF.Acos(1f - OutlineErrorPixels / radiusPixels);
        return angle <= 0f ? int.MaxValue : (int)MathF.Ceiling(MathF.PI / angle);
    }

    private static int LevelFor(float radiusPixels, int[] levels)
    {
        var needed = SegmentsFor(radiusPixels);
        for (var level = 0; level < levels.Length; level++)
        {
            if (levels[level] >= needed) return level;
        }
        return levels.Length - 1;
    }

    /// <summary>The radius on screen of a unit primitive placed by <paramref name="world"/>; a shape at or behind the near plane counts as large.</summary>
    private static float ScreenRadius(in Matrix4x4 world, in CameraView view, float pixelsPerUnitAtOne)
    {
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var depth = Vector3.Dot(world.Translation - view.Position, view.Forward);
        if (depth <= view.Near) return float.MaxValue;
        return 0.5f * scale * pixelsPerUnitAtOne / depth;
    }

    private int TrianglesAt(int cap, PrimitiveMeshes meshes)
    {
        var total = 0;
        for (var kind = 0; kind < _counts.GetLength(0); kind++)
        {
            for (var level = 0; level < _counts.GetLength(1); level++)
            {
                var count = _counts[kind, level];
                if (count > 0) total += count * meshes.Triangles((MeshKind)kind, Math.Min(level, cap));
            }
        }
        return total;
    }
}
