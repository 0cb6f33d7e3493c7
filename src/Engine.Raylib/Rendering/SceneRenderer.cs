using Engine.Mathematics;
using Engine.Particles;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;
using EngineVector3 = Engine.Mathematics.Vector3;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws one camera's view of a frame's draw items with one directional light.
/// The lists are reused from frame to frame so drawing allocates nothing once they have grown.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const float Ambient = 0.35f;

    private readonly LitShader shader = new();
    private readonly LitShader flatShader = new(perVertex: true);
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> transparent = [];
    private readonly List<ParticleSystem> particles = [];
    private readonly List<LineRenderer> lines = [];
    // Sorting a span with a cached comparison allocates nothing; List.Sort with a comparer wraps it anew each time.
    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) => b.SortDistance.CompareTo(a.SortDistance);
    private readonly Texture2D white;
    private Material material;
    private Material flatMaterial;

    public SceneRenderer()
    {
        material = LoadMaterialDefault();
        material.Shader = shader.Shader;
        flatMaterial = LoadMaterialDefault();
        flatMaterial.Shader = flatShader.Shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public int ItemCount => opaque.Count + transparent.Count;

    public void Clear()
    {
        opaque.Clear();
        transparent.Clear();
        particles.Clear();
        lines.Clear();
    }

    /// <summary>A polyline drawn after the opaque items as an unlit band facing the camera.</summary>
    public void AddLine(LineRenderer line) => lines.Add(line);

    /// <summary>An emitter whose particles are drawn after the items, as unlit quads facing the camera.</summary>
    public void AddParticles(ParticleSystem system) => particles.Add(system);

    public void Add(in DrawItem item)
    {
        if (item.Transparent)
            transparent.Add(item);
        else
            opaque.Add(item);
    }

    /// <summary>Clears the camera's part of the target as its flags say, then draws the items added since <see cref="Clear"/>.</summary>
    public void Render(Camera camera, IReadOnlyList<Light> lights, int targetWidth, int targetHeight)
    {
        if (!CameraView.PixelArea(camera, out int x, out int y, out int width, out int height))
            return;

        ClearArea(camera, x, targetHeight - y - height, width, height);

        CameraView.Begin(camera, x, y, width, height);
        SetLight(lights);
        foreach (DrawItem item in opaque)
            Draw(item);
        DrawLines(camera.transform.position);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(transparent).Sort(FarthestFirst);
        foreach (DrawItem item in transparent)
            Draw(item);
        DrawParticles(camera.transform.rotation);
        EndMode3D();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    public void Dispose()
    {
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        flatMaterial.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        shader.Dispose();
        flatShader.Dispose();
    }

    private static void ClearArea(Camera camera, int x, int topY, int width, int height)
    {
        if (camera.clearFlags == CameraClearFlags.Nothing)
            return;
        BeginScissorMode(x, topY, width, height);
        if (camera.clearFlags == CameraClearFlags.Depth)
        {
            // A clear honours the colour write mask, so masking colour clears depth alone.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            ClearBackground(Handedness.Color(camera.backgroundColor));
        }
        EndScissorMode();
    }

    private void SetLight(IReadOnlyList<Light> lights)
    {
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (light.type != LightType.Directional || !light.isActiveAndEnabled)
                continue;
            EngineColor c = light.color;
            float strength = light.intensity;
            SetLight(Handedness.Point(light.transform.forward), new RlVector3(c.r * strength, c.g * strength, c.b * strength), Ambient);
            return;
        }
        // No sun: everything at full brightness, so an unlit scene still shows its colours.
        SetLight(-RlVector3.UnitY, RlVector3.Zero, 1f);
    }

    private void SetLight(RlVector3 direction, RlVector3 color, float ambient)
    {
        shader.SetLight(direction, color, ambient);
        flatShader.SetLight(direction, color, ambient);
    }

    private void DrawParticles(Quaternion cameraRotation)
    {
        if (particles.Count == 0)
            return;
        EngineVector3 right = cameraRotation * EngineVector3.right;
        EngineVector3 up = cameraRotation * EngineVector3.up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Translucent quads test depth against the scene but do not hide one another.
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(white.Id);
        foreach (ParticleSystem system in particles)
        {
            for (int i = 0; i < system.particleCount; i++)
            {
                ref readonly Particle p = ref system.GetParticle(i);
                EngineVector3 centre = system.WorldPosition(p);
                float half = p.size * 0.5f;
                EngineVector3 across = right * half;
                EngineVector3 high = up * half;
                RlColor color = Handedness.Color(p.color);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Vertex(centre - across - high);
                Vertex(centre + across - high);
                Vertex(centre + across + high);
                Vertex(centre - across + high);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawLines(EngineVector3 eye)
    {
        if (lines.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(white.Id);
        foreach (LineRenderer line in lines)
        {
            int count = line.positionCount;
            if (count < 2)
                continue;
            RlColor color = Handedness.Color(line.color * (line.sharedMaterial ?? Renderer.DefaultMaterial).color);
            float half = line.width * 0.5f;
            int segments = line.loop ? count : count - 1;
            for (int i = 0; i < segments; i++)
            {
                EngineVector3 a = line.GetWorldPosition(i);
                EngineVector3 b = line.GetWorldPosition((i + 1) % count);
                EngineVector3 along = b - a;
                // Across the segment and square to the view, so the band keeps its width from any side.
                var across = EngineVector3.Cross(along, eye - (a + b) * 0.5f);
                float length = across.magnitude;
                if (length < 1e-6f)
                    continue;
                across *= half / length;
                // Each end reaches half a width past its point, so the bands of a corner overlap instead of leaving a notch.
                EngineVector3 extend = along.normalized * half;
                EngineVector3 start = a - extend;
                EngineVector3 end = b + extend;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Vertex(start - across);
                Vertex(end - across);
                Vertex(end + across);
                Vertex(start + across);
                Rlgl.End();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(EngineVector3 point)
    {
        RlVector3 v = Handedness.Point(point);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    private void Draw(in DrawItem item)
    {
        ref Material drawn = ref item.FlatNormals ? ref flatMaterial : ref material;
        ref MaterialMap map = ref drawn.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = item.Color;
        map.Texture = item.Texture.Id != 0 ? item.Texture : white;
        if (item.DoubleSided)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            DrawMesh(item.Mesh, drawn, item.World);
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            DrawMesh(item.Mesh, drawn, item.World);
        }
    }
}
