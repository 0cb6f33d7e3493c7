using Benchmarks.Shared;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Controls;

namespace Benchmarks.Cameras;

/// <summary>
/// Engine frames of the game camera under a camera control: the follow camera with the collision camera of the
/// cross type (five line casts, a wall in the view), or the top-down border camera among 20 borders; and a tick of
/// the battle camera circling the arena with a camera-position look held.
/// </summary>
public sealed class CameraScenario : IDisposable
{
    private readonly BattleCamera battleCamera = new() { type = BattleCameraType.BlockEvents, rotationSpeed = 10, rotationAxis = Vector3.up };
    private readonly GameObject target = new("Target");
    private bool walkingEast;

    public CameraScenario(HalvexProjectAsset project, CameraControlType type)
    {
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, Directory.CreateTempSubdirectory("camera-bench-").FullName);
        Halvex.Reset();
        Halvex.Initialize(project);
        CameraControlSettings control = Halvex.GameControls!.cameraControl;
        control.type = type;
        control.collisionCamera.enable = true;
        control.collisionCamera.type = CollisionCameraType.Cross;
        control.targetTransition.enabled = false;

        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 2, -4);
        wall.AddComponent<BoxCollider>().size = new Vector3(20, 4, 0.4f);
        for (int i = 0; i < 20; i++)
        {
            var border = new GameObject("Border");
            border.transform.position = new Vector3(-50 + i * 5, -1, 0);
            BoxCollider box = border.AddComponent<BoxCollider>();
            box.size = new Vector3(4, 0.4f, 30);
            box.isTrigger = true;
            border.AddComponent<CameraBorder>();
        }
        target.AddComponent<SphereCollider>().radius = 0.5f;
        Halvex.Control.ControlledPlayer = target;
        var camera = new GameObject("Main Camera") { tag = Engine.Rendering.Camera.MainCameraTag };
        camera.AddComponent<Engine.Rendering.Camera>();
        control.AddCameraControl(camera);
        if (camera.GetComponent<BaseCameraControl>() is { } placed)
        {
            placed.cameraTarget = target;
        }

        battleCamera.latestUser.enable = true;
        battleCamera.latestUser.camPos = [new CamPosRotation { speed = 20, axis = Vector3.up }];
        battleCamera.StartBattle(new PlainArena());
        // The battle camera works only while the camera controls are blocked; the frames run it by hand.
        for (int i = 0; i < 30; i++)
        {
            RunFrame();
        }
    }

    public HeadlessBackend Backend { get; }

    public Transform Camera => Halvex.Game.Camera!.transform;

    /// <summary>One engine frame, the target walking to and fro so that the camera keeps moving.</summary>
    public void RunFrame()
    {
        Vector3 at = target.transform.position;
        if (at.x > 20 || at.x < -20)
        {
            walkingEast = at.x < 0;
        }
        target.transform.position = at + new Vector3(walkingEast ? 0.1f : -0.1f, 0, 0);
        EngineHost.RunFrame();
    }

    /// <summary>A battle camera tick with its look held, under a camera block.</summary>
    public void TickBattleCamera()
    {
        Halvex.Control.SetBlockCamera(1, false);
        if (battleCamera.latestUser.Target == null)
        {
            battleCamera.SetLatestUser(target.transform, target.transform);
        }
        battleCamera.Tick();
        Halvex.Control.SetBlockCamera(-1, false);
    }

    public bool Looking => battleCamera.latestUser.Target != null;

    public void Dispose()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }
}
