/*
 * Plans 200 paths between random places in a generated maze and checks each against the baked
 * cells. Corners have to lie on the mesh, the legs between them may cross no border, and the
 * length is held against that of a search over the grid. Both seeds are fixed, so a failure comes
 * back on the next run.
 */
using Engine.Mathematics;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public sealed class NavMeshMazeTests : IDisposable
{
    private readonly NavScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void PathsBetweenRandomMazeCellsKeepToTheMeshAndToTheGridLength()
    {
        NavLevel.Floor(-1f, -1f, 26f, 26f);
        Vector3[,] maze = NavLevel.Maze(Vector3.zero, 10, 10, 2.5f, 0.5f, seed: 7);
        NavMeshData data = NavScene.Data(NavScene.Bake());
        bool[] open = CellPaths.Walkable(data.cells);
        var random = new Random(42);
        var path = new NavMeshPath();
        float worst = 0f;

        for (int i = 0; i < 200; i++)
        {
            Vector3 a = Pick(maze, random), b = Pick(maze, random);
            Assert.True(NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path), $"no path {a} to {b}");
            Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
            Vector3[] corners = path.corners;
            Assert.All(corners, c => Assert.True(NavScene.OnMesh(c), $"corner {c} off the mesh"));
            // Corners on the mesh are not enough: a leg between two good corners could still cut
            // through a wall.
            for (int k = 1; k < corners.Length; k++)
            {
                Assert.True(CellPaths.Visible(data.cells, open, new Vector2(corners[k - 1].x, corners[k - 1].z), new Vector2(corners[k].x, corners[k].z)),
                    $"{corners[k - 1]} to {corners[k]} crosses a border");
            }

            float grid = CellPaths.GridLength(data.cells, a, b);
            worst = MathF.Max(worst, NavScene.Length(path) / grid);
        }

        // The worst path may be 5 percent longer than the grid's. The lower bound catches lengths
        // that come out far too short.
        Assert.InRange(worst, 0.5f, 1.05f);
    }

    /// <summary>
    /// Shifts the centre by up to 0.4 along x and z, so that ends do not line up with the maze.
    /// Both ends of a path may fall in the same cell.
    /// </summary>
    private static Vector3 Pick(Vector3[,] maze, Random random)
    {
        Vector3 centre = maze[random.Next(maze.GetLength(0)), random.Next(maze.GetLength(1))];
        return centre + new Vector3((float)random.NextDouble() * 0.8f - 0.4f, 0f, (float)random.NextDouble() * 0.8f - 0.4f);
    }
}
