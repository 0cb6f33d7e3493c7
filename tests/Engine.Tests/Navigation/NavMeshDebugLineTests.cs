/*
 * Runs full engine frames with a recording backend and checks the debug lines that reach it: the
 * edges of the mesh polygons and the paths of agents. The scene comes first, then EngineHost is
 * initialized with the backend and the scene's project folder, and only then can frames run.
 * LineRecorder hands timing, input and assets on to a headless backend and keeps the lines of the
 * latest frame.
 */
using Engine.Audio;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Timing;

namespace Engine.Tests.Navigation;

public sealed class NavMeshDebugLineTests : IDisposable
{
    private readonly NavScene scene = new();
    private readonly LineRecorder backend = new();

    /// <summary>
    /// Field initializers run before this body, so scene and backend both exist when the host
    /// starts.
    /// </summary>
    public NavMeshDebugLineTests() => EngineHost.Initialize(backend, scene.Project.Path);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void WithDebugDrawingOnTheFrameCarriesTheMeshEdgesAndTheAgentPaths()
    {
        NavScene.Floor(10f, 10f);
        NavScene.Box("Crate", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        NavMeshData data = NavScene.Data(NavScene.Bake());
        var walker = new GameObject("Walker");
        walker.transform.position = new Vector3(-4f, 0f, 0f);
        walker.AddComponent<NavMeshAgent>().SetDestination(new Vector3(4f, 0f, 0f));

        // A first frame with drawing off shows that the mesh and a walking agent alone add no
        // lines.
        EngineHost.RunFrame();
        Assert.Empty(backend.Lines);

        DebugDrawing.enabled = true;
        EngineHost.RunFrame();

        // Polygons have four edges each and all are drawn, so an edge shared by two polygons
        // counts twice.
        Assert.Equal(4 * data.polygonCount, backend.Lines.Count(l => l.color == NavMeshDebugLines.EdgeColor));
        DebugLine[] path = backend.Lines.Where(l => l.color == NavMeshDebugLines.PathColor).ToArray();
        // Three lines are four points: the near end, two corners at the crate and the goal at x =
        // 4.
        Assert.Equal(3, path.Length);
        Assert.Equal(4f, path[^1].end.x, 1e-3f);
        // Just above the floor and the crate's top, so the floor does not hide them.
        Assert.All(backend.Lines, l => Assert.True(MathF.Abs(l.start.y - 0.03f) < 1e-3f || MathF.Abs(l.start.y - 2.03f) < 1e-3f, $"line at {l.start}"));
    }

    /// <summary>A headless backend that keeps a copy of each frame's debug lines.</summary>
    private sealed class LineRecorder : IBackend
    {
        /// <summary>
        /// The fixed step makes the frames repeatable.
        /// </summary>
        private readonly HeadlessBackend inner = new(320, 200, NavScene.Step);

        public List<DebugLine> Lines { get; } = new();

        public int ScreenWidth => inner.ScreenWidth;

        public int ScreenHeight => inner.ScreenHeight;

        public event Action<int, int>? Resized
        {
            add => inner.Resized += value;
            remove => inner.Resized -= value;
        }

        public IInputSource Input => inner.Input;

        public IClock Clock => inner.Clock;

        public IAudioDevice Audio => inner.Audio;

        public IAssetBackend Assets => inner.Assets;

        public IFontMetrics FontMetrics => inner.FontMetrics;

        public bool CloseRequested => false;

        public void BeginFrame() => inner.BeginFrame();

        /// <summary>
        /// Clearing first means that Lines holds one frame only, and a frame without lines leaves
        /// it empty.
        /// </summary>
        public void RenderScene(RenderFrame frame)
        {
            Lines.Clear();
            Lines.AddRange(frame.DebugLines);
        }

        public void RenderUI(GUICommandList commands)
        {
        }

        public void RenderGUI(GUICommandList commands)
        {
        }

        public void EndFrame()
        {
        }

        public bool SaveScreenshot(string pngPath) => false;
    }
}
