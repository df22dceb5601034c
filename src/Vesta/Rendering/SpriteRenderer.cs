namespace Vesta.Rendering;

/// <summary>Draws a sprite on a quad in its transform's XY plane, <see cref="PixelsPerUnit"/> pixels to a world unit.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float PixelsPerUnit { get; set; } = 100f;

    protected override void OnEnable() => World.Rendering.Sprites.Add(this);

    protected override void OnDisable() => World.Rendering.Sprites.Remove(this);
}
