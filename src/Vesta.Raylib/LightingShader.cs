using System.Numerics;
using RaylibApi = Raylib_cs.Raylib;

namespace Vesta.Raylib;

/// <summary>Directional plus ambient light on the primitives, computed per pixel in world space; emissive shapes skip it.</summary>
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
    private float _lastEmissive = -1f;

    public LightingShader()
    {
        Shader = RaylibApi.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirection = RaylibApi.GetShaderLocation(Shader, "lightDirection");
        _lightColor = RaylibApi.GetShaderLocation(Shader, "lightColor");
        _ambientColor = RaylibApi.GetShaderLocation(Shader, "ambientColor");
        _emissive = RaylibApi.GetShaderLocation(Shader, "emissive");
    }

    public Raylib_cs.Shader Shader { get; }

    public bool IsValid => Shader.Id != 0 && _emissive >= 0;

    public void SetLight(Vesta.Rendering.LightState light)
    {
        var direction = light.Direction.LengthSquared() > 1e-9f ? Vector3.Normalize(light.Direction) : -Vector3.UnitY;
        var color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        var ambient = new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B);
        RaylibApi.SetShaderValue(Shader, _lightDirection, &direction, Raylib_cs.ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _lightColor, &color, Raylib_cs.ShaderUniformDataType.Vec3);
        RaylibApi.SetShaderValue(Shader, _ambientColor, &ambient, Raylib_cs.ShaderUniformDataType.Vec3);
        _lastEmissive = -1f;
    }

    /// <summary>Sets the emissive switch; returns whether the uniform had to change (a shader state switch).</summary>
    public bool SetEmissive(bool emissive)
    {
        var value = emissive ? 1f : 0f;
        if (value == _lastEmissive) return false;
        _lastEmissive = value;
        RaylibApi.SetShaderValue(Shader, _emissive, &value, Raylib_cs.ShaderUniformDataType.Float);
        return true;
    }

    public void Dispose() => RaylibApi.UnloadShader(Shader);
}
