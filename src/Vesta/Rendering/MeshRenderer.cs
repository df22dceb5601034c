namespace Vesta.Rendering;

/// <summary>Draws a primitive shape at its transform, lit by the scene's light (or, when emissive, at full colour).</summary>
public sealed class MeshRenderer : Behaviour
{
    public MeshKind Mesh { get; set; } = MeshKind.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Shown at its own colour whatever the light (glows, screens, lamps).</summary>
    public bool Emissive { get; set; }

    protected override void OnEnable() => World.Rendering.Meshes.Add(this);

    protected override void OnDisable() => World.Rendering.Meshes.Remove(this);
}
