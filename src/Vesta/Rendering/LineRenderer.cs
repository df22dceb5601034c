using System.Numerics;

namespace Vesta.Rendering;

/// <summary>
/// A ribbon through a list of points (world space, or the transform's space when <see cref="UseWorldSpace"/> is
/// off) that always faces the camera, optionally textured along its length with a scrolling offset.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    /// <summary>The texture property the texture offset of the line's own texture is set under.</summary>
    public const string MainTextureProperty = "_BaseMap";

    private readonly List<Vector3> _positions = new();
    private readonly Dictionary<string, Vector2> _textureOffsets = new(StringComparer.Ordinal);

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The texture repeated along the line, or null for a plain colour.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Texture repeats per world unit of length.</summary>
    public float TextureTiling { get; set; } = 1f;

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            while (_positions.Count > value) _positions.RemoveAt(_positions.Count - 1);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public IReadOnlyList<Vector3> Positions => _positions;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var p in positions) _positions.Add(p);
    }

    /// <summary>Sets the texture offset of a named texture property; <see cref="MainTextureProperty"/> scrolls the line's texture.</summary>
    public void SetTextureOffset(string propertyName, Vector2 offset) => _textureOffsets[propertyName] = offset;

    public Vector2 GetTextureOffset(string propertyName) => _textureOffsets.GetValueOrDefault(propertyName);

    protected override void OnEnable() => World.Rendering.Lines.Add(this);

    protected override void OnDisable() => World.Rendering.Lines.Remove(this);
}
