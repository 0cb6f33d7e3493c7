/*
 * Walks NavMeshAgents through whole frames of a small scene and checks where they stand, how fast
 * they go and whether they keep their path. A test lays out a floor and boxes with NavScene, bakes
 * them, places a walker with Agent and then steps the engine with scene.Frames. A destination is
 * taken only while the agent stands on a baked mesh, so most tests bake first; one bakes late on
 * purpose. Expected times and distances are worked out from speed and acceleration, and the
 * tolerances allow for about one frame. xUnit builds the class anew for each case, so no scene
 * carries over.
 */
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Timing;

namespace Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private readonly NavScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// With stopping 0 and braking on, the 16 units take 16 / 4 + 4 / 8 = 4.5 seconds. With
    /// stopping 2 and no braking, the 14 units take 14 / 4 + 4 / 16 = 3.75 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.5f, true)]
    [InlineData(0f, false)]
    [InlineData(2f, false)]
    public void AnAgentArrivesWithinTheStoppingDistanceInDistanceOverSpeedPlusBraking(float stopping, bool braking)
    {
        NavScene.Floor(20f, 20f);
        NavScene.Bake();
        NavMeshAgent agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.speed = 4f;
        agent.acceleration = 8f;
        agent.stoppingDistance = stopping;
        agent.autoBraking = braking;

        Assert.True(agent.SetDestination(new Vector3(8f, 0f, 0f)));
        // No frame has run yet, so the path and its length must be there as soon as SetDestination
        // returns.
        Assert.Equal(16f, agent.remainingDistance, 1e-3f);
        int frames = 0;
        // The frame limit turns an agent that gets stuck into a failed time check instead of an
        // endless loop.
        while (agent.remainingDistance > stopping + 1e-3f && frames < 1000)
        {
            scene.Frames(1);
            frames++;
        }

        // Speeding up costs speed / (2 acceleration) seconds over the straight run, braking as much again.
        float expected = (16f - stopping) / 4f + (braking ? 4f / 8f : 4f / 16f);
        Assert.InRange(frames * NavScene.Step, expected - NavScene.Step, expected + NavScene.Step);
        Assert.Equal(8f - stopping, agent.transform.position.x, 1e-2f);
        // The loop can end a thousandth short of the goal with some speed left. The extra frames
        // let the agent come to rest and would show it sliding past the stopping point.
        scene.Frames(5);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.Equal(8f - stopping, agent.transform.position.x, 1e-2f);
        // Arriving does not clear the path; only the speed goes to zero.
        Assert.True(agent.hasPath);
    }

    [Fact]
    public void StoppingBrakesAndKeepsThePathAndGoingOnFinishesIt()
    {
        NavScene.Floor(20f, 20f);
        NavScene.Bake();
        NavMeshAgent agent = Agent(new Vector3(-8f, 0f, 0f));
        agent.speed = 4f;
        agent.acceleration = 8f;
        agent.SetDestination(new Vector3(8f, 0f, 0f));
        // Full speed comes after 4 / 8 = 0.5 seconds, so these frames are enough for the braking
        // below to start from exactly 4.
        scene.Frames(60);
        Assert.Equal(4f, agent.velocity.magnitude, 1e-3f);

        agent.isStopped = true;
        float x = agent.transform.position.x;
        // Braking from 4 at 8 per second takes 0.5 seconds, and the end of it must fall after
        // frame 29 and by frame 31. An agent that stopped dead would fail the first check, one
        // that braked too softly the second.
        scene.Frames(29);
        Assert.True(agent.velocity.magnitude > 0f, "braking takes half a second");
        scene.Frames(2);
        Assert.Equal(Vector3.zero, agent.velocity);
        // v² / (2a) = 1, give or take a frame's step.
        Assert.Equal(1f, agent.transform.position.x - x, 0.07f);
        // A stopped agent must hold its place although it still has a path, so the distance is
        // measured again after a longer wait.
        scene.Frames(30);
        Assert.True(agent.hasPath);
        Assert.Equal(x + 1f, agent.transform.position.x, 0.07f);

        agent.isStopped = false;
        // Going on needs no new SetDestination. Some 12 units are left, which take 12 / 4 + 0.5 =
        // 3.5 seconds with the speeding up and braking, and the frames leave room to spare.
        scene.Frames(240);
        Assert.Equal(8f, agent.transform.position.x, 1e-2f);
    }

    [Fact]
    public void TheVelocityIsThePositionChangeOverTheStepAndTheAgentTurnsAtItsTurnSpeed()
    {
        NavScene.Floor(20f, 20f);
        // The crate lies across the straight line from start to goal, so the walk has bends in it
        // and the turn limit is put to use.
        NavScene.Box("Crate", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        NavScene.Bake();
        NavMeshAgent agent = Agent(new Vector3(-6f, 0f, 0.5f));
        agent.angularSpeed = 90f;
        agent.SetDestination(new Vector3(6f, 0f, -0.5f));

        for (int i = 0; i < 200; i++)
        {
            // Both poses are read right before a single frame, because the velocity is compared
            // with the movement of exactly that frame.
            Vector3 before = agent.transform.position;
            Quaternion turn = agent.transform.rotation;
            scene.Frames(1);
            Vector3 moved = agent.transform.position - before;
            Assert.True(Vector3.Distance(moved / NavScene.Step, agent.velocity) < 1e-3f, $"frame {i}: {moved / NavScene.Step} against {agent.velocity}");
            // At 90 degrees a second a frame may turn the agent by 90 times the step; the
            // hundredth of a degree on top absorbs float error in Quaternion.Angle.
            Assert.True(Quaternion.Angle(turn, agent.transform.rotation) <= 90f * NavScene.Step + 1e-2f, $"frame {i} turned too fast");
        }
    }

    [Fact]
    public void RoundASharpCornerAtSpeedTheAgentStaysOnTheMesh()
    {
        // An L-shaped corridor: east along z = 0, then north along x = 6.
        NavScene.Floor(20f, 20f);
        // The three boxes leave z from -3 to 1 free on the way east and x from 5 to 8 free on the
        // way north, and the mesh is narrower still by the agent's radius. The inner corner to get
        // round is at x = 5, z = 1.
        NavScene.Box("Inner", new Vector3(-1f, 1f, 4.5f), new Vector3(12f, 2f, 7f));
        NavScene.Box("Outer", new Vector3(2f, 1f, -6f), new Vector3(20f, 2f, 6f));
        NavScene.Box("East", new Vector3(9f, 1f, 3f), new Vector3(2f, 2f, 14f));
        NavMeshData data = NavScene.Data(NavScene.Bake());
        bool[] open = CellPaths.Walkable(data.cells);
        NavMeshAgent agent = Agent(new Vector3(-8f, 0f, -1.5f));
        // Shedding this speed takes 12² / (2 · 60) = 1.2 units, so by acceleration alone the agent
        // cannot change direction on the spot and would be carried wide at the corner.
        agent.speed = 12f;
        agent.acceleration = 60f;
        agent.autoBraking = false;
        Assert.True(agent.SetDestination(new Vector3(6.5f, 0f, 9f)));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);

        // The position is checked after each frame and not just at the end, since an agent that
        // cuts the corner for a few frames could still reach its goal.
        for (int i = 0; i < 180; i++)
        {
            scene.Frames(1);
            Vector3 p = agent.transform.position;
            Assert.True(CellPaths.OnCells(data.cells, open, new Vector2(p.x, p.z)), $"frame {i}: {p} is off the mesh");
        }

        Assert.True(NavScene.HorizontalDistance(agent.transform.position, new Vector3(6.5f, 0f, 9f)) < 1e-2f, $"stuck at {agent.transform.position}");
    }

    [Fact]
    public void AnAgentWaitsOffTheMeshUntilAMeshIsBakedUnderIt()
    {
        NavScene.Floor(10f, 10f);
        // The agent is made before there is a mesh, and its height of 0.7 is neither the floor's
        // nor the one it will stand at, so any snapping shows.
        NavMeshAgent agent = Agent(new Vector3(1f, 0.7f, 1f));
        agent.baseOffset = 1f;

        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.zero));
        scene.Frames(3);
        Assert.Equal(new Vector3(1f, 0.7f, 1f), agent.transform.position);

        // Baking alone puts the waiting agent on the mesh, without a frame in between. Its height
        // becomes the floor's 0 plus the baseOffset of 1, while x and z stay.
        NavScene.Bake();

        Assert.True(agent.isOnNavMesh);
        Assert.Equal(new Vector3(1f, 1f, 1f), agent.transform.position);
        Assert.True(agent.SetDestination(new Vector3(-2f, 0f, 1f)));
        scene.Frames(120);
        Near(new Vector3(-2f, 1f, 1f), agent.transform.position);
    }

    [Fact]
    public void DisabledAnAgentLeavesTheMeshAndEnabledAgainItTakesItsPlaceAgain()
    {
        NavScene.Floor(10f, 10f);
        NavScene.Bake();
        NavMeshAgent agent = Agent(new Vector3(0f, 0f, 0f));
        agent.SetDestination(new Vector3(3f, 0f, 0f));

        agent.enabled = false;
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.hasPath);
        // While disabled, the transform belongs to the caller: the frames that follow must not
        // pull it down to the floor.
        agent.transform.position = new Vector3(-3f, 0.5f, 2f);
        scene.Frames(2);
        Assert.Equal(new Vector3(-3f, 0.5f, 2f), agent.transform.position);

        agent.enabled = true;
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(new Vector3(-3f, 0f, 2f), agent.transform.position);

        // Too far from the mesh: enabling leaves it off, until it is placed over the mesh.
        agent.enabled = false;
        // The floor ends at x = 5, so there is no mesh within reach, and enabling must fail
        // quietly.
        agent.transform.position = new Vector3(30f, 0f, 0f);
        agent.enabled = true;
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.Warp(new Vector3(30f, 0f, 5f)));
        Assert.True(agent.Warp(new Vector3(2f, 0.3f, -2f)));
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(new Vector3(2f, 0f, -2f), agent.transform.position);
    }

    [Fact]
    public void AWarpMovesTheAgentAtOnceAndDropsItsPath()
    {
        NavScene.Floor(10f, 10f);
        NavScene.Bake();
        NavMeshAgent agent = Agent(Vector3.zero);
        agent.SetDestination(new Vector3(4f, 0f, 4f));
        scene.Frames(10);

        // The target is one unit above the floor and is still taken, landing at height 0. The one
        // at height 5 further down is out of reach and must leave the agent where it was.
        Assert.True(agent.Warp(new Vector3(-3f, 1f, -3f)));

        Assert.Equal(new Vector3(-3f, 0f, -3f), agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.False(agent.Warp(new Vector3(-3f, 5f, -3f)));
        Assert.Equal(new Vector3(-3f, 0f, -3f), agent.transform.position);
    }

    [Fact]
    public void MovedByCodeAnAgentReAnchorsOnTheMeshOrLeavesIt()
    {
        NavScene.Floor(20f, 20f);
        NavScene.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 12f));
        NavScene.Bake();
        NavMeshAgent agent = Agent(new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Frames(20);

        // The new place is within reach of the mesh but off its height and far from the old path.
        // The agent must drop to the floor, keep its destination and find its way round the wall
        // from there.
        agent.transform.position = new Vector3(-4f, 0.8f, 8f);
        scene.Frames(1);
        Assert.True(agent.isOnNavMesh);
        Assert.Equal(0f, agent.transform.position.y, 1e-3f);
        Assert.True(agent.hasPath);
        scene.Frames(400);
        Assert.True(NavScene.HorizontalDistance(agent.transform.position, new Vector3(5f, 0f, 0f)) < 1e-2f, $"at {agent.transform.position}");

        agent.SetDestination(new Vector3(-5f, 0f, 0f));
        // The agent has a fresh destination when it is moved away, so the missing path afterwards
        // comes from leaving the mesh and not from having arrived.
        agent.transform.position = new Vector3(30f, 0f, 0f);
        scene.Frames(1);
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.hasPath);
        Assert.Equal(new Vector3(30f, 0f, 0f), agent.transform.position);
    }

    [Fact]
    public void ARebakeKeepsTheAgentsOnTheNewMeshAndOnTheirWay()
    {
        NavScene.Floor(20f, 20f);
        NavMeshSurface surface = NavScene.Bake();
        NavMeshAgent agent = Agent(new Vector3(-5f, 0f, 0f));
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Frames(30);

        // The crate stands on the line the agent is following, so the path it holds cannot be kept
        // as it is.
        NavScene.Box("Crate", new Vector3(2f, 1f, 0f), new Vector3(2f, 2f, 2f));
        Assert.True(surface.BuildNavMesh());

        Assert.True(agent.isOnNavMesh);
        Assert.True(agent.hasPath);
        // A straight path has two corners, so more than two right after the bake means that
        // BuildNavMesh itself planned again, before any frame.
        Assert.True(agent.GetCorners(new Vector3[8]) > 2, "the new path goes round the crate");
        scene.Frames(300);
        Assert.True(NavScene.HorizontalDistance(agent.transform.position, new Vector3(5f, 0f, 0f)) < 1e-2f);

        surface.RemoveData();
        Assert.False(agent.isOnNavMesh);
    }

    [Fact]
    public void AtTimeScale0AgentsStandStill()
    {
        NavScene.Floor(10f, 10f);
        NavScene.Bake();
        NavMeshAgent agent = Agent(Vector3.zero);
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        // These frames get the agent moving, so the pause has a speed to hold back.
        scene.Frames(10);
        Vector3 at = agent.transform.position;

        Time.timeScale = 0f;
        scene.Frames(30);

        Assert.Equal(at, agent.transform.position);
        Time.timeScale = 1f;
        scene.Frames(1);
        Assert.True(agent.transform.position.x > at.x);
    }

    [Fact]
    public void AgentsMoveAfterTheUpdatesAndBeforeTheLateUpdates()
    {
        NavScene.Floor(10f, 10f);
        NavScene.Bake();
        NavMeshAgent agent = Agent(Vector3.zero);
        PositionProbe probe = agent.gameObject.AddComponent<PositionProbe>();
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        scene.Frames(10);

        // The walk goes along positive x. If the agent moved before Update or after LateUpdate,
        // both readings of a frame would be equal, so strictly greater places the move between
        // them.
        Assert.True(probe.late > probe.early, $"{probe.early} then {probe.late}");
    }

    [Fact]
    public void WalkingAndRePlanningAgentsAllocateNothing()
    {
        NavScene.Floor(20f, 20f);
        NavScene.Box("Crate", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        NavScene.Bake();
        var agents = new NavMeshAgent[20];
        for (int i = 0; i < agents.Length; i++) agents[i] = Agent(new Vector3(-8f, 0f, -8f + i * 0.8f));
        // Each agent plans anew every seventh frame, shifted by its index, so two or three of the
        // twenty do so in any frame. Its goal changes sides each time, because successive
        // multiples of 7 are odd and even in turn.
        void Frame(int n)
        {
            for (int i = 0; i < agents.Length; i++)
                if ((n + i) % 7 == 0) agents[i].SetDestination(new Vector3((n + i) % 2 == 0 ? 8f : -8f, 0f, -8f + (i * 3 % 16)));
            scene.Frames(1);
        }

        // Sixty frames let each agent plan at least eight times before counting starts, so that
        // one-time allocations fall outside the window.
        int next = 0;
        for (; next < 60; next++) Frame(next);
        // Each round goes on from where the last stopped.
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int end = next + 120; next < end; next++) Frame(next);
        }));
        Assert.All(agents, a => Assert.True(a.isOnNavMesh));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, at {actual}");

    /// <summary>
    /// The position is set before the component is added, because the agent looks for the mesh when
    /// it is enabled. The other way round it would be placed at the origin first.
    /// </summary>
    private static NavMeshAgent Agent(Vector3 position)
    {
        var go = new GameObject("Walker");
        go.transform.position = position;
        return go.AddComponent<NavMeshAgent>();
    }

    /// <summary>
    /// Records x at both ends of the frame's script phase on the agent's own object; each frame
    /// overwrites the last.
    /// </summary>
    private sealed class PositionProbe : Behaviour
    {
        public float early;
        public float late;

        protected override void Update() => early = transform.position.x;

        protected override void LateUpdate() => late = transform.position.x;
    }
}
