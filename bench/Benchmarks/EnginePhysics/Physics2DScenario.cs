using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;

namespace Benchmarks.EnginePhysics;

/// <summary>
/// The 2D physics benchmark's world: a field of static pegs (circles and turned boxes) with trigger zones among them,
/// and bodies raining through it. A body that falls out below goes back to the top, so every body stays awake and the
/// contacts keep coming and going. Shared by the benchmark and its test.
/// </summary>
public sealed class Physics2DScenario : IDisposable
{
    public const float Step = 0.02f;
    public const int RaysPerStep = 200;
    private const int Columns = 40;
    private const float Spacing = 2f;

    private readonly Random random;
    private readonly Rigidbody2D[] bodies;
    private readonly Vector2[] rayOrigins = new Vector2[RaysPerStep];
    private readonly float width;
    private readonly float top;

    public Physics2DScenario(int statics, int bodyCount, int triggers, int seed)
    {
        random = new Random(seed);
        EngineHost.Initialize(new HeadlessBackend(320, 200, 1.0 / 60.0), Path.GetTempPath());
        int rows = (statics + Columns - 1) / Columns;
        width = Columns * Spacing;
        top = rows * Spacing + 4f;
        for (int i = 0; i < statics; i++)
        {
            int row = i / Columns;
            var go = new GameObject("peg");
            go.transform.position = new Vector3((i % Columns + 0.5f + (row % 2) * 0.5f) * Spacing, 2f + row * Spacing, 0f);
            if (i % 2 == 0)
            {
                go.AddComponent<CircleCollider2D>().radius = 0.3f;
            }
            else
            {
                go.transform.rotation = Quaternion.Euler(0f, 0f, 45f);
                go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
            }
        }

        Zones = new ContactTally2D[triggers];
        for (int i = 0; i < triggers; i++)
        {
            var go = new GameObject("zone");
            go.transform.position = new Vector3(Next() * width, 2f + Next() * (top - 4f), 0f);
            CircleCollider2D zone = go.AddComponent<CircleCollider2D>();
            zone.radius = 1.5f;
            zone.isTrigger = true;
            Zones[i] = go.AddComponent<ContactTally2D>();
        }

        bodies = new Rigidbody2D[bodyCount];
        for (int i = 0; i < bodyCount; i++)
        {
            var go = new GameObject("body");
            go.transform.position = new Vector3(Next() * width, top + Next() * 20f, 0f);
            go.transform.rotation = Quaternion.Euler(0f, 0f, Next() * 360f);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().radius = 0.3f;
            else go.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.4f);
            bodies[i] = go.AddComponent<Rigidbody2D>();
            go.AddComponent<ContactTally2D>();
        }

        for (int i = 0; i < RaysPerStep; i++) rayOrigins[i] = new Vector2(Next() * width, top + 30f);

        // Long enough for the rain to spread through the whole field and the buffers to reach their size.
        for (int i = 0; i < 300; i++) StepOnce();
    }

    public IReadOnlyList<Rigidbody2D> Bodies => bodies;

    public ContactTally2D[] Zones { get; }

    public int AwakeBodies
    {
        get
        {
            int awake = 0;
            foreach (Rigidbody2D b in bodies)
                if (b.IsAwake()) awake++;
            return awake;
        }
    }

    /// <summary>One fixed step, then the bodies that fell out go back to the top.</summary>
    public void StepOnce()
    {
        Physics2D.Simulate(Step);
        for (int i = 0; i < bodies.Length; i++)
        {
            Transform t = bodies[i].transform;
            if (t.position.y > -2f) continue;
            t.position = new Vector3(Next() * width, top + Next() * 4f, 0f);
            bodies[i].velocity = Vector2.zero;
        }
    }

    /// <summary>Rays straight down into the field; returns how many hit.</summary>
    public int CastRays()
    {
        int hits = 0;
        for (int i = 0; i < rayOrigins.Length; i++)
            if (Physics2D.Raycast(rayOrigins[i], Vector2.down, 100f)) hits++;
        return hits;
    }

    public void Dispose() => EngineHost.Reset();

    private float Next() => (float)random.NextDouble();
}
