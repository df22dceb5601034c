using System.Numerics;
using Vesta.Ui;

namespace Vesta.Rendering;

/// <summary>A camera's view for one frame: pose in world space, lens, and its viewport in screen pixels (y down).</summary>
public readonly record struct CameraView(
    Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView, float Near, float Far, ScreenRect Viewport, Color Background);

/// <summary>The scene's directional light (direction it travels, in world space) and the ambient light.</summary>
public readonly record struct LightState(Vector3 Direction, Color Color, float Intensity, Color Ambient);

public readonly record struct MeshDraw(MeshKind Mesh, Matrix4x4 World, Color Color, bool Emissive);

/// <summary>A sprite quad: <see cref="World"/> maps the unit quad (-0.5..0.5 in X and Y) to the world.</summary>
public readonly record struct SpriteDraw(Sprite Sprite, Matrix4x4 World, Color Color);

/// <summary>A line through <see cref="PointCount"/> points of <see cref="DrawList.LinePoints"/> from <see cref="FirstPoint"/>.</summary>
public readonly record struct LineDraw(int FirstPoint, int PointCount, float Width, Color Color, Sprite? Texture, float Tiling, Vector2 TextureOffset);

/// <summary>A camera-facing particle of <see cref="Size"/> world units.</summary>
public readonly record struct ParticleDraw(Vector3 Position, float Size, Color Color);

public enum UiDrawKind
{
    /// <summary>A quad P0..P3 (top left, top right, bottom right, bottom left on screen), plain or with a sprite.</summary>
    Quad,

    /// <summary>A triangle fan of <see cref="DrawList.UiPolygon"/> points (the first is the centre).</summary>
    Fan,

    /// <summary>A run of text whose top left is at P0.</summary>
    Text,
}

/// <summary>One UI draw in screen pixels, in drawing order. Texture coordinates have v down, as the sprite's rows.</summary>
public readonly record struct UiDraw(
    UiDrawKind Kind,
    Sprite? Sprite,
    Color Color,
    Vector2 P0,
    Vector2 P1,
    Vector2 P2,
    Vector2 P3,
    Vector2 Uv0,
    Vector2 Uv2,
    int FirstPoint,
    int PointCount,
    string? Text,
    float FontSize,
    bool Bold,
    float RotationDegrees);
