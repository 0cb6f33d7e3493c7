/*
 * Builds the yard from a seed and then advances it frame by frame. The constructor starts the
 * engine host, places the statics, zones, bodies and walker, prepares the rays, and runs a few
 * frames to warm up. Frame applies forces and the walker's move before the engine runs, so that
 * step sees them; Rays only queries, and can follow a frame or repeat in a still world. The frame
 * counter drives both the turning pushes and the walk, while Dispose resets the static engine
 * host.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;

namespace Benchmarks.EnginePhysics;

/// <summary>
/// The 3D physics benchmark's world: a 100 m yard with a floor, walls and static pillars (boxes, spheres and
/// capsules), trigger zones with listeners, rigid boxes and balls pushed about every frame so they stay awake, a
/// controller walking a circle, and rays cast after the step. One frame runs one fixed step. Shared by the
/// benchmark and its test.
/// </summary>
public sealed class PhysicsScenario : IDisposable
{
    public const float Size = 100f;
    public const float Step = 0.02f;

    private readonly Vector3[] rayOrigins;
    private readonly Vector3[] rayDirections;
    private readonly Vector3[] pushes;
    private int frame;

    public PhysicsScenario(int statics, int bodies, int triggers, int rays, int seed)
    {
        var random = new Random(seed);
        float Next() => (float)random.NextDouble();
        // Picks x and z from -48 up to 48, which keeps centres clear of the walls, whose inner
        // faces stand at 50.5.
        Vector3 Spot(float y) => new((Next() - 0.5f) * (Size - 4f), y, (Next() - 0.5f) * (Size - 4f));
        Backend = new HeadlessBackend(320, 200, Step);
        EngineHost.Initialize(Backend, Path.GetTempPath());

        // Centred at -0.5 with a height of 1, so the floor's top is at y = 0.
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(Size + 4f, 1f, Size + 4f));
        Box("wall north", new Vector3(0f, 1f, Size / 2f + 1f), new Vector3(Size + 4f, 2f, 1f));
        Box("wall south", new Vector3(0f, 1f, -Size / 2f - 1f), new Vector3(Size + 4f, 2f, 1f));
        Box("wall east", new Vector3(Size / 2f + 1f, 1f, 0f), new Vector3(1f, 2f, Size + 4f));
        Box("wall west", new Vector3(-Size / 2f - 1f, 1f, 0f), new Vector3(1f, 2f, Size + 4f));
        // Starts at 5 because the floor and four walls count as statics: 1000 gives 995 pillars,
        // and anything below 5 still leaves those five boxes.
        for (int i = 5; i < statics; i++)
        {
            var go = new GameObject("pillar " + i);
            go.transform.position = Spot(1f);
            go.transform.rotation = Quaternion.Euler(0f, Next() * 360f, 0f);
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().size = new Vector3(0.5f + Next(), 2f, 0.5f + Next()); break;
                case 1: go.AddComponent<SphereCollider>().radius = 0.3f + 0.5f * Next(); break;
                default: go.AddComponent<CapsuleCollider>().radius = 0.3f + 0.3f * Next(); break;
            }
        }

        Counters = new PhysicsTriggerCounter[triggers];
        for (int i = 0; i < triggers; i++)
        {
            BoxCollider zone = Box("zone " + i, Spot(1f), new Vector3(4f, 2f, 4f));
            zone.isTrigger = true;
            Counters[i] = zone.gameObject.AddComponent<PhysicsTriggerCounter>();
        }

        Bodies = new Rigidbody[bodies];
        pushes = new Vector3[bodies];
        for (int i = 0; i < bodies; i++)
        {
            var go = new GameObject("body " + i);
            // The height is drawn before x and z, and lies between 1 and 3.
            go.transform.position = Spot(1f + 2f * Next());
            if (i % 2 == 0) go.AddComponent<BoxCollider>().size = Vector3.one * 0.6f;
            else go.AddComponent<SphereCollider>().radius = 0.3f;
            Bodies[i] = go.AddComponent<Rigidbody>();
            float angle = Next() * MathF.PI * 2f;
            // A level push of length 4 in a random direction, which Frame turns but does not
            // lengthen.
            pushes[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 4f;
        }

        var walker = new GameObject("walker");
        // Ten metres from the centre on x, which matches the radius of the circle that Frame
        // walks.
        walker.transform.position = new Vector3(10f, 1.1f, 0f);
        Controller = walker.AddComponent<CharacterController>();

        rayOrigins = new Vector3[rays];
        rayDirections = new Vector3[rays];
        for (int i = 0; i < rays; i++)
        {
            rayOrigins[i] = Spot(0.5f + 3f * Next());
            // Not unit length; y runs from 0 down to -0.3, so rays go level or downward.
            rayDirections[i] = new Vector3(Next() - 0.5f, -0.3f * Next(), Next() - 0.5f);
        }

        // Has to come after the bodies, pushes and controller are set, since Frame uses them all.
        for (int i = 0; i < 10; i++) Frame();
    }

    public HeadlessBackend Backend { get; }

    public Rigidbody[] Bodies { get; }

    public PhysicsTriggerCounter[] Counters { get; }

    public CharacterController Controller { get; }

    /// <summary>One frame: every body pushed (the push turns slowly, so they wander), the controller walks, one step.</summary>
    public void Frame()
    {
        frame++;
        float turn = frame * 0.01f;
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        for (int i = 0; i < Bodies.Length; i++)
        {
            Vector3 p = pushes[i];
            // Rotates the stored push about the vertical axis by the turn angle: at frame 157 the
            // angle is 1.57, so a push of (4, 0) in x and z becomes about (0, 4). Acceleration
            // mode makes the effect independent of mass.
            Bodies[i].AddForce(new Vector3(p.x * cos - p.z * sin, 0f, p.x * sin + p.z * cos), ForceMode.Acceleration);
        }
        // The heading turns 0.3 radians per second at 3 m/s, giving a radius of 3 / 0.3 = 10 m; a
        // lap takes about 1047 frames. The walker starts at x = 10 heading along +z, so the circle
        // is centred on the origin unless something blocks it. The downward 2 m/s presses it to
        // the floor.
        float walk = frame * Step * 0.3f;
        Controller.Move(new Vector3(-MathF.Sin(walk) * 3f, -2f, MathF.Cos(walk) * 3f) * Step);
        EngineHost.RunFrame();
    }

    /// <summary>Casts every ray of the scenario and counts the hits.</summary>
    public int Rays()
    {
        int hits = 0;
        for (int i = 0; i < rayOrigins.Length; i++)
        {
            // Reuses the same rays on every call, so the count changes only with the world.
            if (Physics.Raycast(rayOrigins[i], rayDirections[i], out RaycastHit _, 50f)) hits++;
        }
        return hits;
    }

    public void Dispose() => EngineHost.Reset();

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }
}
