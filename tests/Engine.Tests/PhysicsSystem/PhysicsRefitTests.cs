/*
 * Compares raycast hits over a scene of moving colliders with the hits found after a forced
 * rebuild. One seeded generator builds the scene, then each round makes a few random changes,
 * casts a batch of rays, toggles a far-off object and casts the same batch again. Query turns hits
 * into text through Describe, so the two batches compare as lists of strings. The first batch has
 * to run before the toggle, or both would see the rebuilt tree.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics = Engine.PhysicsSystem.Physics;
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Queries after moves refit only the moved colliders' leaves; they must find what a freshly built tree finds.</summary>
public class PhysicsRefitTests : HeadlessFixture
{
    /// <summary>
    /// With 150 colliders there are 30 parents of five children each. Children of one parent have
    /// indices 30 apart, so they start with the same 3D and 2D shapes.
    /// </summary>
    private const int Colliders = 150;
    private const int Rounds = 40;
    private const int RaysPerRound = 30;
    private const float World = 60f;

    public PhysicsRefitTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void RefittedQueriesFindTheSameHitsAsAFullRebuildOverRandomMoves(bool autoSync, int seed)
    {
        // When true, a query has to pick up the moves by itself; when false, the loop below calls
        // SyncTransforms before it queries.
        Physics.autoSyncTransforms = autoSync;
        Physics2D.autoSyncTransforms = autoSync;
        // Every random value comes from this one generator in a fixed order, so a failing seed
        // repeats exactly. An added or removed draw changes all the later ones.
        var random = new System.Random(seed);
        float Next() => (float)random.NextDouble();
        Vector3 Point() => new(Next() * World, Next() * World, Next() * World);

        // Colliders in groups under parents, so moving a parent moves several at once.
        var parents = new Transform[Colliders / 5];
        for (int i = 0; i < parents.Length; i++)
        {
            parents[i] = new GameObject("parent " + i).transform;
            parents[i].position = Point();
        }
        var colliders = new Collider[Colliders];
        var colliders2D = new Collider2D[Colliders];
        for (int i = 0; i < Colliders; i++)
        {
            var go = new GameObject("collider " + i);
            go.transform.SetParent(parents[i % parents.Length], false);
            go.transform.localPosition = new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f) * 10f;
            colliders[i] = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            colliders2D[i] = i % 2 == 0 ? go.AddComponent<CircleCollider2D>() : go.AddComponent<BoxCollider2D>();
        }
        GameObject rebuilder = new("far off");
        // Rays start at heights from 0 to 60 and reach 80, so none gets below -80 and this object
        // never shows up in the results.
        rebuilder.transform.position = new Vector3(0f, -1000f, 0f);
        rebuilder.AddComponent<SphereCollider>();
        rebuilder.AddComponent<CircleCollider2D>();

        for (int round = 0; round < Rounds; round++)
        {
            int moves = 1 + random.Next(8);
            for (int m = 0; m < moves; m++)
            {
                Transform t = colliders[random.Next(Colliders)].transform;
                switch (random.Next(6))
                {
                    case 0: t.position = Point(); break;
                    case 1: t.localRotation = Quaternion.Euler(Next() * 360f, Next() * 360f, Next() * 360f); break;
                    case 2: t.localScale = Vector3.one * (0.5f + 3f * Next()); break;
                    case 3: parents[random.Next(parents.Length)].position = Point(); break;
                    // Keeping the world pose, this changes which later parent moves carry the
                    // collider along.
                    case 4: t.SetParent(parents[random.Next(parents.Length)], true); break;
                    default:
                        // Resizing changes a box's bounds without touching its transform. The
                        // other shapes have no box, so they are nudged instead.
                        if (t.GetComponent<BoxCollider>() is { } box) box.size = Vector3.one * (0.5f + 4f * Next());
                        else t.Translate(Vector3.up * Next());
                        break;
                }
            }
            if (!autoSync)
            {
                Physics.SyncTransforms();
                Physics2D.SyncTransforms();
            }

            var rays = new (Vector3 Origin, Vector3 Direction)[RaysPerRound];
            for (int r = 0; r < rays.Length; r++) rays[r] = (Point(), new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f));
            List<string> refitted = Query(rays);

            // A change of members makes the next query build the tree anew.
            rebuilder.SetActive(false);
            rebuilder.SetActive(true);
            Assert.Equal(Query(rays), refitted);
        }
    }

    /// <summary>
    /// Adds three strings for each ray: the nearest 3D hit, all 3D hits and all 2D hits. The index
    /// of a mismatch divided by three gives the ray.
    /// </summary>
    private static List<string> Query((Vector3 Origin, Vector3 Direction)[] rays)
    {
        var found = new List<string>();
        foreach ((Vector3 origin, Vector3 direction) in rays)
        {
            found.Add(Physics.Raycast(origin, direction, out RaycastHit nearest, 80f) ? Describe(nearest) : "miss");
            // Sorting by ordinal makes the comparison independent of the order in which the hits
            // are returned.
            found.Add(string.Join(", ", Physics.RaycastAll(origin, direction, 80f).Select(Describe).Order(StringComparer.Ordinal)));
            found.Add(string.Join(", ", Physics2D.RaycastAll(origin, direction, 80f)
                .Select(h => h.collider!.name + " at " + h.distance.ToString("F4", System.Globalization.CultureInfo.InvariantCulture))
                .Order(StringComparer.Ordinal)));
        }
        return found;
    }

    /// <summary>
    /// Four decimals in the invariant culture hide tiny rounding differences and give the same text
    /// on each machine.
    /// </summary>
    private static string Describe(RaycastHit hit) =>
        hit.collider!.name + " " + hit.collider.GetType().Name + " at " + hit.distance.ToString("F4", System.Globalization.CultureInfo.InvariantCulture);
}
