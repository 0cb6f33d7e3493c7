/*
 * Prepares in its constructor everything the timed operations use, so that they only query, step
 * or bake again. The order there matters: the engine host comes up first, the bake must succeed
 * before the grid search or point sampling can use it, and the pairs must exist before the
 * destinations are drawn from them. One seeded random generator feeds pairs, destinations and
 * agent positions, so an added or moved draw changes all later ones. The engine host is static
 * state, which Dispose resets.
 */
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Runtime;
using TestSupport;

namespace Benchmarks.EngineNavigation;

/// <summary>
/// The navigation benchmark's world: the generated level baked at 0.25 cells, seeded start and goal pairs on open
/// ground, through the maze and into the walled island (unreachable), and walking agents. Shared by the benchmark
/// and its test.
/// </summary>
public sealed class NavMeshScenario : IDisposable
{
    public const float CellSize = 0.25f;
    public const int RePlansPerFrame = 20;

    private readonly NavMeshPath path = new();
    private readonly Random random;
    private readonly NavMeshAgent[] agents;
    private readonly Vector3[] destinations;
    private readonly GridAStar grid;
    private int frame;

    /// <summary>
    /// Needs at least one pair even when there are no agents: destination 0 is a maze goal, picked
    /// by a remainder that divides by the number of maze pairs.
    /// </summary>
    public NavMeshScenario(float size, int seed, int agentCount, int pairs)
    {
        random = new Random(seed);
        Backend = new HeadlessBackend(320, 200, 1.0 / 60.0);
        EngineHost.Initialize(Backend, Path.GetTempPath());
        Level = NavLevel.Build(size, seed);
        Surface = new GameObject("Navigation").AddComponent<NavMeshSurface>();
        Surface.cellSize = CellSize;
        Surface.cellHeight = 0.1f;
        if (!Surface.BuildNavMesh()) throw new InvalidOperationException("the level did not bake");
        // The grid search is built from this bake's cells; a later call to Bake does not rebuild
        // it.
        grid = new GridAStar(Surface.data!.cells);

        float half = size / 2f;
        Open = PickPairs(pairs, () => OpenPoint(size), () => OpenPoint(size), size / 4f);
        int mazeCells = Level.MazeCells.GetLength(0);
        Vector3 entrance = Level.MazeCells[0, mazeCells / 2] - new Vector3(2.5f, 0f, 0f);
        // Goals lie in the upper half of the first cell index: with 10 cells per side, 5 to 9
        // there and 0 to 9 in the second.
        Maze = PickPairs(pairs, () => entrance, () => Level.MazeCells[random.Next(mazeCells / 2, mazeCells), random.Next(mazeCells)], 0f);
        // For a size of 100 this is (50 - 8) / 2 - 2 = 19, so goals stay within 19 m of the
        // island's centre on x and z.
        float island = (half - 8f) / 2f - 2f;
        Unreachable = PickPairs(pairs, () => OpenPoint(size),
            () => Level.IslandCentre + new Vector3(((float)random.NextDouble() * 2f - 1f) * island, 0f, ((float)random.NextDouble() * 2f - 1f) * island), 0f);

        agents = new NavMeshAgent[agentCount];
        destinations = new Vector3[Math.Max(agentCount, 1) * 4];
        for (int i = 0; i < destinations.Length; i++) destinations[i] = i % 3 == 0 ? Maze[i % Maze.Length].To : OpenPoint(size);
        for (int i = 0; i < agentCount; i++)
        {
            var go = new GameObject("Agent");
            go.transform.position = OpenPoint(size);
            agents[i] = go.AddComponent<NavMeshAgent>();
            agents[i].SetDestination(destinations[i]);
        }

        for (int i = 0; i < 3; i++) AgentFrame();
    }

    public HeadlessBackend Backend { get; }

    public NavLevel.Level Level { get; }

    public NavMeshSurface Surface { get; }

    public (Vector3 From, Vector3 To)[] Open { get; }

    public (Vector3 From, Vector3 To)[] Maze { get; }

    public (Vector3 From, Vector3 To)[] Unreachable { get; }

    public IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>
    /// Any name other than the first two, a misspelt one included, gives the unreachable pairs.
    /// </summary>
    public (Vector3 From, Vector3 To)[] Pairs(string kind) => kind switch
    {
        "Open" => Open,
        "Maze" => Maze,
        _ => Unreachable,
    };

    /// <summary>A path on the mesh; its corner count (0 when invalid).</summary>
    public int MeshPath(Vector3 from, Vector3 to) =>
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path) ? path.GetCornersNonAlloc(Corners) : 0;

    /// <summary>
    /// Belongs to the latest MeshPath call, because all calls reuse one path object.
    /// </summary>
    public NavMeshPathStatus LastStatus => path.status;

    public Vector3[] Corners { get; } = new Vector3[512];

    /// <summary>The grid path's length, -1 when the grid finds none.</summary>
    public float GridPath(Vector3 from, Vector3 to) => grid.Find(from, to);

    /// <summary>One frame: a share of the agents re-plan, then the engine runs the frame (the agents walk).</summary>
    public void AgentFrame()
    {
        for (int k = 0; k < RePlansPerFrame && agents.Length > 0; k++)
        {
            // Takes the agents in turn: with 200 of them, frame 3 re-plans 60 to 79 and sends
            // agent 60 to destination 63, and each agent comes up every 10 frames.
            int i = (frame * RePlansPerFrame + k) % agents.Length;
            agents[i].SetDestination(destinations[(frame + i) % destinations.Length]);
        }

        frame++;
        EngineHost.RunFrame();
    }

    public bool Bake() => Surface.BuildNavMesh();

    public void Dispose() => EngineHost.Reset();

    private Vector3 OpenPoint(float size)
    {
        for (int tries = 0; ; tries++)
        {
            // For a size of 100, x falls in 2 to 48 and z in 2 to 98; points off the mesh or not
            // at ground height are drawn again.
            var p = new Vector3(2f + (float)random.NextDouble() * (size / 2f - 4f), 0f, 2f + (float)random.NextDouble() * (size - 4f));
            if (NavMesh.SamplePosition(p, out NavMeshHit hit, 0.05f, NavMesh.AllAreas) && MathF.Abs(hit.position.y) < 0.01f) return hit.position;
            if (tries > 10000) throw new InvalidOperationException("no open ground");
        }
    }

    private (Vector3 From, Vector3 To)[] PickPairs(int count, Func<Vector3> from, Func<Vector3> to, float minimum)
    {
        var pairs = new (Vector3, Vector3)[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 a, b;
            // Redraws both ends until they are far enough apart; there is no limit on tries, so
            // the minimum must be reachable.
            do
            {
                a = from();
                b = to();
            }
            while (Vector3.Distance(a, b) < minimum);
            pairs[i] = (a, b);
        }

        return pairs;
    }
}
