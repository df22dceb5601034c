namespace Vesta.Rendering;

/// <summary>Light from far away along the transform's forward axis; the scene uses the first enabled one.</summary>
public sealed class DirectionalLight : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    public float Intensity { get; set; } = 1f;

    protected override void OnEnable() => World.Rendering.Lights.Add(this);

    protected override void OnDisable() => World.Rendering.Lights.Remove(this);
}
