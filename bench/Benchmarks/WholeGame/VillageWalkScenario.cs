using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Controls;

namespace Benchmarks.WholeGame;

/// <summary>
/// A headless village frame: the sample's new game with Aria walking a square round an open yard among pillars, by
/// held arrow keys, each until she passes its corner (the button controller), or by clicks on the square's corners (the mouse controller's navigation
/// agent). Shared by the benchmark and its test.
/// </summary>
public sealed class VillageWalkScenario : IDisposable
{
    private const int ClickFrames = 90;

    private static readonly KeyCode[] Keys = [KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.DownArrow];
    private static readonly Vector3[] Corners = [new(4, 0, -4), new(4, 0, 4), new(-4, 0, 4), new(-4, 0, -4)];

    private readonly PlayerControlType control;
    private readonly Vector3[] cornersOnScreen = new Vector3[Corners.Length];
    private int frame;
    private int leg;

    public VillageWalkScenario(HalvexProjectAsset project, PlayerControlType control, int colliders)
    {
        this.control = control;
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, Directory.CreateTempSubdirectory("village-bench-").FullName);
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.GameControls!.playerControl.type = control;
        // The legs are walked in fixed directions under a camera that stands still.
        Halvex.GameControls.cameraControl.type = HalvexFramework.Controls.CameraControlType.None;

        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(60, 1, 60);
        // Pillars in rows round the yard the walk keeps to.
        for (int i = 0, placed = 0; placed < colliders; i++)
        {
            float x = -27 + (i % 28) * 2f;
            float z = -27 + (i / 28) * 2f;
            if (MathF.Abs(x) < 7 && MathF.Abs(z) < 7)
            {
                continue;
            }
            var pillar = new GameObject("Pillar");
            pillar.transform.position = new Vector3(x, 1, z);
            pillar.AddComponent<BoxCollider>().size = new Vector3(0.6f, 2, 0.6f);
            placed++;
        }
        NavMeshSurface navigation = new GameObject("Navigation").AddComponent<NavMeshSurface>();
        navigation.cellSize = 0.2f;
        navigation.BuildNavMesh();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.SetPositionAndRotation(new Vector3(0, 16, -12), Quaternion.Euler(50, 0, 0));
        for (int i = 0; i < Corners.Length; i++)
        {
            cornersOnScreen[i] = camera.GetComponent<Camera>()!.WorldToScreenPoint(Corners[i]);
        }

        Halvex.Game.NewGame(false);
        Halvex.Game.PlayerHandler.SpawnPlayer(Corners[^1], true, 0, false, Vector3.one);
        Leader = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;
        // The first laps make every list reach its size; measure after them.
        for (int i = 0; i < 8 * ClickFrames; i++) RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public GameObject Leader { get; }

    /// <summary>The next frame clicks a corner: the marker is made there anew, as the one before went on arrival.</summary>
    public bool ClicksNow => control == PlayerControlType.Mouse && frame % ClickFrames == 0;

    // A key's leg is walked once the leader passes its corner along the leg's way.
    private static bool Passed(Vector3 at, int leg) => leg switch
    {
        0 => at.x >= Corners[0].x,
        1 => at.z >= Corners[1].z,
        2 => at.x <= Corners[2].x,
        _ => at.z <= Corners[3].z,
    };

    public void RunFrame()
    {
        ScriptedInputSource input = Backend.ScriptedInput;
        if (control == PlayerControlType.Button && (frame == 0 || Passed(Leader.transform.position, leg)))
        {
            input.Release(Keys[leg]);
            leg = (leg + 1) % Keys.Length;
            input.Press(Keys[leg]);
        }
        else if (ClicksNow)
        {
            leg = (leg + 1) % Corners.Length;
            input.MoveMouse(cornersOnScreen[leg].x, cornersOnScreen[leg].y);
            input.ClickMouseButton(0);
        }
        frame++;
        EngineHost.RunFrame();
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Halvex.Reset();
    }
}
