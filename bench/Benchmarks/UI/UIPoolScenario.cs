using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace Benchmarks.UI;

/// <summary>
/// The retained-path factory on a headless engine: a text and an image made and given back to the pool (warm),
/// against the same made as new objects and destroyed. Shared by the benchmark and its test.
/// </summary>
public sealed class UIPoolScenario : IDisposable
{
    private readonly string folder;
    private readonly Rect bounds = new(10, 20, 100, 20);
    private readonly TextFormat format = TextFormat.Default;

    public UIPoolScenario()
    {
        folder = Directory.CreateTempSubdirectory("ui-pool-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        GUI.Settings.guiSystemType = GUISystemType.NewUI;
        GUI.CreateCanvas();
        Parent = GUI.GetLayerObject(0)!;
    }

    public GUIHandler GUI { get; }

    public GameObject Parent { get; }

    /// <summary>A text and an image taken from the pool and given back.</summary>
    public Text Warm()
    {
        NewUIPool pool = GUI.NewUIPool!;
        Text text = UIHelper.CreateText("Gold 100", bounds, format, Parent);
        Image image = UIHelper.CreateImage(null, null, bounds, Parent);
        pool.AddTextLabel(text);
        pool.AddImageLabel(image);
        return text;
    }

    /// <summary>A text and an image built new and destroyed.</summary>
    public Text New()
    {
        Text text = UIHelper.CreateText("Gold 100", bounds, format, Parent);
        Image image = UIHelper.CreateImageForce(null, null, bounds, Parent);
        World.DestroyNow(text.gameObject);
        World.DestroyNow(image.gameObject);
        return text;
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }
}
