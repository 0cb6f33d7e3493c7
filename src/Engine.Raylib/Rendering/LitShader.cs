using Raylib_cs;
using static Raylib_cs.Raylib;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One directional light with a fixed ambient term: enough shading to tell the faces of a primitive apart.
/// Attribute and matrix names are the window library's defaults, so it binds them itself. The per-vertex form is for
/// meshes whose triangles each have one normal at all three corners: there every corner gets the same light, so
/// lighting once a corner and handing that light to the pixels as it is (not interpolated) draws the pixels the
/// per-pixel form draws, for a fraction of a software renderer's work.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    // What both forms share: the library's vertex inputs and matrices, and the light of a unit normal.
    private const string VertexInputs =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;

        """;

    private const string Light =
        """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform float ambient;
        vec3 lit(vec3 normal)
        {
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            return vec3(ambient) + (1.0 - ambient) * diffuse * lightColor;
        }

        """;

    private const string FragmentInputs =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    private const string VertexSource = VertexInputs +
        """
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = FragmentInputs + Light +
        """
        in vec3 fragNormal;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            finalColor = vec4(texel.rgb * lit(normalize(fragNormal)), texel.a);
        }
        """;

    private const string PerVertexSource = VertexInputs + Light +
        """
        flat out vec3 fragLight;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragLight = lit(normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PerVertexFragmentSource = FragmentInputs +
        """
        flat in vec3 fragLight;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse;
            finalColor = vec4(texel.rgb * fragLight, texel.a);
        }
        """;

    private readonly int lightDirectionLocation;
    private readonly int lightColorLocation;
    private readonly int ambientLocation;

    /// <param name="perVertex">Light each corner, for meshes of flat triangles; else each pixel.</param>
    public LitShader(bool perVertex = false)
    {
        Shader = perVertex ? LoadShaderFromMemory(PerVertexSource, PerVertexFragmentSource) : LoadShaderFromMemory(VertexSource, FragmentSource);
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
