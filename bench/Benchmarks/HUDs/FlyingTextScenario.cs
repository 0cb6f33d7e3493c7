using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using HalvexFramework;

namespace Benchmarks.HUDs;

/// <summary>
/// A headless frame with living flying numbers that count all the time over targets moving in a circle, on either
/// drawing path; and showing one more number on a warm framework. Shared by the benchmark and its test.
/// </summary>
public sealed class FlyingTextScenario : IDisposable
{
    private const int Count = 10_000_000;

    private readonly string folder;
    private readonly GameObject[] targets;
    private readonly FlyingTextSettings settings;
    private int frame;

    public FlyingTextScenario(bool newUI, int count)
    {
        folder = Directory.CreateTempSubdirectory("flying-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Reset();
        Halvex.Initialize(new HalvexProjectAsset());
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 5, -15);
        // About one count a frame for ten million frames: every number changes in (nearly) every frame of any run;
        // mounted, so texts follow.
        settings = new FlyingTextSettings("-%")
        {
            countTime = Count / 60f,
            destroyTime = 1e9f,
            ownPositionSettings = true,
            positionSettings = new FlyingTextPositionSettings { mountText = true, position = [new FlyingTextPosition { baseOffset = new Vector3(0, 2, 0) }] },
        };
        targets = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            targets[i] = new GameObject("target " + i);
            settings.ShowNumber(Count - i, targets[i]);
        }
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    public int Living => EngineObject.FindObjectsOfType<FlyingText>().Length;

    /// <summary>The targets move, then one engine frame: the texts follow, count and draw.</summary>
    public void Frame()
    {
        frame++;
        for (int i = 0; i < targets.Length; i++)
        {
            float angle = (frame + i * 7) * 0.02f;
            targets[i].transform.position = new Vector3(MathF.Cos(angle) * 6, 0, MathF.Sin(angle) * 3);
        }
        EngineHost.RunFrame();
    }

    /// <summary>Shows one more number over the first target and lets it go again in the same frame.</summary>
    public void ShowOne()
    {
        settings.ShowNumber(42, targets[0]);
        FlyingText[] children = targets[0].GetComponentsInChildren<FlyingText>();
        EngineWrapper.Destroy(children[^1].gameObject);
        EngineHost.RunFrame();
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        EngineHost.Reset();
        Halvex.Reset();
        Directory.Delete(folder, true);
    }
}
