/*
 * Compiles one of two GLSL programs, chosen at construction, and keeps the uniform locations that
 * later calls write to. SetLight supplies the light to either form; until it runs, the light
 * uniforms are zero and non-emissive shapes come out black. After that the plain form takes its
 * emissive switch from SetEmissive between draws, while the instanced form reads it from matrices
 * prepared by PackInstance. The packing there and the unpacking in the instanced vertex stage must
 * change together.
 */
using System.Numerics;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>
/// Directional plus ambient light on the primitives, computed per pixel in world space; emissive shapes skip it.
/// The instanced form draws many opaque shapes of one mesh in one call: each instance's colour and emissive
/// switch travel in the unused last row of its transform (r, g, b in the first three columns, 1 + emissive in
/// the fourth), which the vertex stage restores to (0, 0, 0, 1).
/// </summary>
public sealed unsafe class LightingShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// GLSL indexes a matrix by column first, so model[0][3] is the last-row entry of the first
    /// column. Those entries must be reset before the matrix is used, or the colour would leak into
    /// gl_Position.w and distort the shape.
    /// </summary>
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragTint;
        out float fragEmissive;
        void main()
        {
            mat4 model = instanceTransform;
            fragTint = vec4(model[0][3], model[1][3], model[2][3], 1.0);
            fragEmissive = model[3][3] - 1.0;
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            fragNormal = normalize(mat3(model) * vertexNormal);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Alpha is written as 1 because the packed transform has no slot for it, so translucent shapes
    /// need the plain form.
    /// </summary>
    private const string InstancedFragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragTint;
        in float fragEmissive;
        uniform sampler2D texture0;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragTint;
            float facing = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = base.rgb * (ambientColor + lightColor * facing);
            finalColor = vec4(mix(lit, base.rgb, fragEmissive), 1.0);
        }
        """;

    /// <summary>
    /// The light direction points away from the light, hence the negation: light (0, -1, 0) on a
    /// normal (0, 1, 0) gives facing 1, while a wall or underside gives 0 and keeps only the
    /// ambient part. Emissive 1 makes mix return the unlit base colour.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float emissive;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            float facing = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 lit = base.rgb * (ambientColor + lightColor * facing);
            finalColor = vec4(mix(lit, base.rgb, emissive), base.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _emissive;
    /// <summary>
    /// Last uploaded value; -1 matches neither 0 nor 1, so the next SetEmissive must upload.
    /// </summary>
    private float _lastEmissive = -1f;

    public LightingShader(bool instanced)
    {
        IsInstanced = instanced;
        Shader = instanced
            ? RaylibApi.LoadShaderFromMemory(InstancedVertexSource, InstancedFragmentSource)
            : RaylibApi.LoadShaderFromMemory(VertexSource, FragmentSource);
        // Raylib's instanced draw feeds the per-instance matrices to the attribute stored in this
        // slot, so it has to hold the attribute's location rather than a uniform's.
        if (instanced) Shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] = RaylibApi.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDirection = RaylibApi.GetShaderLocation(Shader, "lightDirection");
        _lightColor = RaylibApi.GetShaderLocation(Shader, "lightColor");
        _ambientColor = RaylibApi.GetShaderLocation(Shader, "ambientColor");
        _emissive = RaylibApi.GetShaderLocation(Shader, "emissive");
    }

    public Raylib_cs.Shader Shader { get; }

    public bool IsInstanced { get; }

    /// <summary>
    /// A missing name yields location -1. Checking the locations matters because Raylib can return
    /// its default shader, with a non-zero Id, when compilation fails.
    /// </summary>
    public bool IsValid => Shader.Id != 0 && _lightDirection >= 0 && (IsInstanced ? Shader.Locs[(int)Raylib_cs.ShaderLocationIndex.MatrixModel] >= 0 : _emissive >= 0);

    /// <summary>Packs an opaque instance's colour and emissive switch into its world matrix (row-vector layout) for the instanced form.</summary>
    public static Matrix4x4 PackInstance(Matrix4x4 world, Vesta.Color color, bool emissive)
    {
        // An affine row-vector matrix has (0, 0, 0, 1) in its fourth column, which becomes the
        // shader's last row. An emissive colour (1, 0.5, 0) is stored as 1, 0.5, 0, 2, and the
        // shader recovers 2 - 1 = 1. The colour's alpha is not carried.
        world.M14 = color.R;
        world.M24 = color.G;
        world.M34 = color.B;
        world.M44 = emissive ? 2f : 1f;
        return world;
    }

    public void SetLight(Vesta.Rendering.LightState light)
    {
        // Normalizing a zero vector would give NaN and spoil every lit pixel, so a direction
        // shorter than about 0.00003 becomes straight down.
        var direction = light.Direction.LengthSquared() > 1e-9f ? Vector3.Normalize(light.Direction) : -EulerMath.WorldUp;
        // Intensity scales only the directional colour; ambient is uploaded as given.
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        RaylibApi.SetShaderValue(Shader, _lightDirection, &direction, Raylib_cs.ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _lightColor, &color, Raylib_cs.ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _ambientColor, &ambient, Raylib_cs.ShaderUniformDataType.Vec3);
        // Forgets the cached switch, so the first SetEmissive after a light change uploads again
        // and reports a change.
        _lastEmissive = -1f;
    }

    /// <summary>Sets the emissive switch; returns whether the uniform had to change (a shader state switch).</summary>
    public bool SetEmissive(bool emissive)
    {
        // The instanced program has no emissive uniform; its switch comes with each matrix.
        if (IsInstanced) return false;
        var value = emissive ? 1f : 0f;
        if (value == _lastEmissive) return false;
        _lastEmissive = value;
        RaylibApi.SetShaderValue(Shader, _emissive, &value, Raylib_cs.ShaderUniformDataType.Float);
        return true;
    }

    public void Dispose() => RaylibApi.UnloadShader(Shader);
}
