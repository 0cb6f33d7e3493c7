using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace Benchmarks.Events;

/// <summary>
/// As many objects as asked, each with five renderers of their own material below it, fading their colour through a
/// fade step, while the main camera fades toward a target: one engine frame of it.
/// </summary>
public sealed class FadeStepsScenario
{
    private const int Materials = 5;

    private readonly List<GameObject> faded = [];

    public FadeStepsScenario(HalvexProjectAsset project, int objects)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        for (int i = 0; i < objects; i++)
        {
            var obj = new GameObject("Faded") { transform = { position = new Vector3(i % 20, 0, i / 20) } };
            for (int m = 0; m < Materials; m++)
            {
                var part = new GameObject("Part");
                part.transform.SetParent(obj.transform, false);
                part.AddComponent<MeshRenderer>().material.SetColor(ColorFader.DefaultProperty, Color.white);
            }
            faded.Add(obj);
        }
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var target = new GameObject("View") { transform = { position = new Vector3(10, 20, -10) } };

        // Long enough that nothing ends while measured.
        var fade = new FadeObjectStep
        {
            onObject = Found("faded"),
            color = new FadeColorSettings { time = 10000, alpha = true, red = true, startColor = Color.white, endColor = new Color(1, 0, 0, 0) },
            next = 1,
        };
        var cameraFade = new ChangeCameraPositionStep
        {
            useObject = true,
            setPosition = true,
            localSpace = false,
            setRotation = true,
            onObject = Found("view"),
            fade = true,
            time = new EventFloat(10000),
        };
        var gameEvent = new GameEvent { startIndex = 0, step = [fade, cameraFade], clearFoundObjects = false };
        gameEvent.ChangeFoundObjects("faded", faded, ListChangeType.Set);
        gameEvent.ChangeFoundObjects("view", [target], ListChangeType.Set);
        gameEvent.StartEvent(null, null);
    }

    /// <summary>One engine frame of the fading objects and the camera.</summary>
    public void FadingFrame() => EngineHost.RunFrame();

    /// <summary>How many objects still fade.</summary>
    public int StillFading()
    {
        int count = 0;
        foreach (GameObject obj in faded)
        {
            count += obj.GetComponent<EventFader>() is { Fading: true } ? 1 : 0;
        }
        return count;
    }

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };
}
