using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlVector3 = System.Numerics.Vector3;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws one camera's view of a frame's draw items with one directional light.
/// The lists are reused from frame to frame so drawing allocates nothing once they have grown.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> transparent = [];
    private readonly FarthestFirst farthestFirst = new();
    private readonly Texture2D white;
    private Material material;

    public SceneRenderer()
    {
        material = LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public void Clear()
    {
        opaque.Clear();
        transparent.Clear();
    }

    public void Add(in DrawItem item)
    {
        if (item.Transparent)
            transparent.Add(item);
        else
            opaque.Add(item);
    }

    /// <param name="lightDirection">Direction the light travels, engine space; zero for no light (ambient only at full).</param>
    public void Render(in CameraView view, Engine.Mathematics.Vector3 lightDirection, Engine.Mathematics.Color lightColor)
    {
        ClearBackground(Handedness.Color(view.Background));
        var camera = new Camera3D(
            Handedness.Point(view.Position),
            Handedness.Point(view.Position + view.Forward),
            Handedness.Point(view.Up),
            view.Orthographic ? view.OrthographicSize * 2f : view.FieldOfView,
            view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Rlgl.SetClipPlanes(view.NearClip, view.FarClip);
        BeginMode3D(camera);
        if (lightDirection.sqrMagnitude > 0f)
            shader.SetLight(Handedness.Point(lightDirection), new RlVector3(lightColor.r, lightColor.g, lightColor.b), 0.35f);
        else
            shader.SetLight(-RlVector3.UnitY, RlVector3.Zero, 1f);
        foreach (var item in opaque)
            Draw(item);
        transparent.Sort(farthestFirst);
        foreach (var item in transparent)
            Draw(item);
        EndMode3D();
    }

    public void Dispose()
    {
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        shader.Dispose();
    }

    private void Draw(in DrawItem item)
    {
        ref var map = ref material.Maps[(int)MaterialMapIndex.Albedo];
        map.Color = item.Color;
        map.Texture = item.Texture.Id != 0 ? item.Texture : white;
        foreach (var part in item.Parts)
            DrawMesh(part.Mesh, material, part.Local * item.World);
    }

    private sealed class FarthestFirst : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b) => b.SortDistance.CompareTo(a.SortDistance);
    }
}
