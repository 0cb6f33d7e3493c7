using Raylib_cs;
using static Raylib_cs.Raylib;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One directional light with a fixed ambient term: enough shading to tell the faces of a primitive apart.
/// Attribute and matrix names are the window library's defaults, so it binds them itself.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            vec3 light = vec3(ambient) + (1.0 - ambient) * diffuse * lightColor;
            finalColor = vec4(texel.rgb * light, texel.a);
        }
        """;

    private readonly int lightDirectionLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        lightDirectionLocation = GetShaderLocation(Shader, "lightDirection");
        lightColorLocation = GetShaderLocation(Shader, "lightColor");
        ambientLocation = GetShaderLocation(Shader, "ambient");
    }

    public Shader Shader { get; }

    /// <summary>Direction the light travels, in the window library's world space.</summary>
    public void SetLight(RlVector3 direction, RlVector3 color, float ambientLevel)
    {
        var d = RlVector3.Normalize(direction);
        SetShaderValue(Shader, lightDirectionLocation, &d, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, lightColorLocation, &color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, ambientLocation, &ambientLevel, ShaderUniformDataType.Float);
    }

    public void Dispose() => UnloadShader(Shader);
}
