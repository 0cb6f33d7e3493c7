/*
 * Compares the mesh path with the grid path for the same pairs of points in open, maze and
 * unreachable layouts, then measures path queries and agent frames. MeshPath leaves its status and
 * corners on the scenario, so both are read before the next query.
 */
using Benchmarks.EngineNavigation;
using Engine.Mathematics;
using Engine.Navigation;

namespace Benchmarks.Tests.Scenarios;

public sealed class NavMeshScenarioTests
{
    [Fact]
    public void TheBenchmarkLevelPathsAgreeWithTheGridAndAllocateNothing()
    {
        using var scenario = new NavMeshScenario(40f, 99, 20, 8);

        foreach (string kind in new[] { "Open", "Maze", "Unreachable" })
        {
            foreach ((Vector3 from, Vector3 to) in scenario.Pairs(kind))
            {
                int corners = scenario.MeshPath(from, to);
                float grid = scenario.GridPath(from, to);
                Assert.True(corners >= 2, $"{kind}: no mesh path from {from} to {to}");
                // An unreachable pair still yields two or more corners, since the mesh answers
                // with a partial path, while the grid answers -1. The continue keeps that -1 out
                // of the length range below.
                if (kind == "Unreachable")
                {
                    Assert.Equal(NavMeshPathStatus.PathPartial, scenario.LastStatus);
                    Assert.Equal(-1f, grid);
                    continue;
                }

                Assert.Equal(NavMeshPathStatus.PathComplete, scenario.LastStatus);
                float length = 0f;
                // Summing stops at the returned count, not at the end of Corners.
                for (int i = 1; i < corners; i++) length += Vector3.Distance(scenario.Corners[i - 1], scenario.Corners[i]);
                // The two searches need not agree exactly: for a grid length of 20, the mesh path
                // may measure from 10 to 21.5.
                Assert.InRange(length, 0.5f * grid, 1.05f * grid + 0.5f);
            }
        }

        // Agents' corridors grow to their longest path first.
        for (int i = 0; i < 200; i++) scenario.AgentFrame();
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            foreach ((Vector3 from, Vector3 to) in scenario.Maze) scenario.MeshPath(from, to);
            for (int i = 0; i < 30; i++) scenario.AgentFrame();
        }));
        Assert.All(scenario.Agents, a => Assert.True(a.isOnNavMesh));
    }
}
