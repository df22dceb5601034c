using Vesta.Rendering;

namespace Vesta.Raylib;

/// <summary>
/// Chooses the detail level of each round shape of a view: the coarsest level with the segments its size on
/// screen needs (<see cref="RoundShapeDetail"/>), then, when the view would draw more triangles than its budget,
/// the finest levels given up first until it fits.
/// </summary>
public sealed class MeshDetail
{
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
        var pixelsPerUnitAtOne = RoundShapeDetail.PixelsPerUnitAtOne(view);
        foreach (ref readonly var draw in draws)
        {
            var level = PrimitiveMeshes.IsRound(draw.Mesh) ? LevelFor(RoundShapeDetail.ScreenRadius(draw.World, view, pixelsPerUnitAtOne), meshes.Levels) : 0;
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

    private static int LevelFor(float radiusPixels, int[] levels)
    {
        var needed = RoundShapeDetail.SegmentsFor(radiusPixels);
        for (var level = 0; level < levels.Length; level++)
        {
            if (levels[level] >= needed) return level;
        }
        return levels.Length - 1;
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
