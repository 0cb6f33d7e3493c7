using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace TestSupport;

/// <summary>
/// Seeded levels for the navigation benchmark and tests, built from box colliders: a floor, a maze of walls,
/// pillars on open ground and a walled-in island.
/// </summary>
public static class NavLevel
{
    public const float WallHeight = 2f;

    /// <summary>A floor from (x0, z0) to (x1, z1) with its top at y = 0.</summary>
    public static void Floor(float x0, float z0, float x1, float z1) =>
        Box("Floor", new Vector3((x0 + x1) / 2f, -0.5f, (z0 + z1) / 2f), new Vector3(x1 - x0, 1f, z1 - z0));

    /// <summary>
    /// A perfect maze (one way between any two of its cells) with its south-west corner at the origin, walls of the
    /// given thickness on the cell borders and an opening in the west wall at the given row. Returns each cell's centre.
    /// </summary>
    public static Vector3[,] Maze(Vector3 origin, int cellsX, int cellsZ, float cell, float wall, int seed, int entranceRow = 0)
    {
        var random = new Random(seed);
        // open[x, z, 0]: passage east; open[x, z, 1]: passage north.
        bool[,,] open = new bool[cellsX, cellsZ, 2];
        bool[,] seen = new bool[cellsX, cellsZ];
        var stack = new Stack<(int X, int Z)>();
        stack.Push((0, 0));
        seen[0, 0] = true;
        Span<(int Dx, int Dz)> steps = stackalloc (int, int)[4];
        while (stack.Count > 0)
        {
            (int x, int z) = stack.Peek();
            int count = 0;
            if (x + 1 < cellsX && !seen[x + 1, z]) steps[count++] = (1, 0);
            if (x > 0 && !seen[x - 1, z]) steps[count++] = (-1, 0);
            if (z + 1 < cellsZ && !seen[x, z + 1]) steps[count++] = (0, 1);
            if (z > 0 && !seen[x, z - 1]) steps[count++] = (0, -1);
            if (count == 0)
            {
                stack.Pop();
                continue;
            }

            (int dx, int dz) = steps[random.Next(count)];
            int nx = x + dx, nz = z + dz;
            if (dx != 0) open[Math.Min(x, nx), z, 0] = true;
            else open[x, Math.Min(z, nz), 1] = true;
            seen[nx, nz] = true;
            stack.Push((nx, nz));
        }

        float length = cell + wall;
        for (int x = 0; x < cellsX; x++)
        {
            for (int z = 0; z < cellsZ; z++)
            {
                if (x + 1 < cellsX && !open[x, z, 0]) Wall(origin, (x + 1) * cell, (z + 0.5f) * cell, wall, length);
                if (z + 1 < cellsZ && !open[x, z, 1]) Wall(origin, (x + 0.5f) * cell, (z + 1) * cell, length, wall);
            }
        }

        for (int x = 0; x < cellsX; x++)
        {
            Wall(origin, (x + 0.5f) * cell, 0f, length, wall);
            Wall(origin, (x + 0.5f) * cell, cellsZ * cell, length, wall);
        }

        for (int z = 0; z < cellsZ; z++)
        {
            if (z != entranceRow) Wall(origin, 0f, (z + 0.5f) * cell, wall, length);
            Wall(origin, cellsX * cell, (z + 0.5f) * cell, wall, length);
        }

        var centres = new Vector3[cellsX, cellsZ];
        for (int x = 0; x < cellsX; x++)
            for (int z = 0; z < cellsZ; z++) centres[x, z] = origin + new Vector3((x + 0.5f) * cell, 0f, (z + 0.5f) * cell);
        return centres;
    }

    /// <summary>Square pillars at seeded places in a rectangle, at least the given gap apart.</summary>
    public static void Pillars(float x0, float z0, float x1, float z1, int count, float size, float gap, int seed)
    {
        var random = new Random(seed);
        var placed = new List<Vector2>();
        for (int tries = 0; placed.Count < count && tries < count * 20; tries++)
        {
            var p = new Vector2(x0 + (float)random.NextDouble() * (x1 - x0), z0 + (float)random.NextDouble() * (z1 - z0));
            if (placed.Any(q => (q - p).magnitude < gap)) continue;
            placed.Add(p);
            Box("Pillar", new Vector3(p.x, WallHeight / 2f, p.y), new Vector3(size, WallHeight, size));
        }
    }

    /// <summary>A closed square of walls round the given centre: the floor inside is an island of its own.</summary>
    public static void WalledIsland(Vector3 centre, float side, float wall)
    {
        float half = side / 2f;
        Wall(centre, 0f, -half, side + wall, wall);
        Wall(centre, 0f, half, side + wall, wall);
        Wall(centre, -half, 0f, wall, side + wall);
        Wall(centre, half, 0f, wall, side + wall);
    }

    /// <summary>
    /// The benchmark level: a size by size floor; the west half open ground with pillars, the south-east quarter a
    /// maze entered from the west, the north-east quarter a walled island.
    /// </summary>
    public static Level Build(float size, int seed)
    {
        Floor(0f, 0f, size, size);
        float half = size / 2f;
        Pillars(2f, 2f, half - 2f, size - 2f, (int)(size * size / 80f), 0.8f, 3f, seed);
        int cells = (int)((half - 4f) / 2.5f);
        Vector3[,] maze = Maze(new Vector3(half + 2f, 0f, 2f), cells, cells, 2.5f, 0.5f, seed + 1, entranceRow: cells / 2);
        var islandCentre = new Vector3(half + half / 2f, 0f, half + half / 2f);
        WalledIsland(islandCentre, half - 8f, 0.5f);
        return new Level(size, maze, islandCentre);
    }

    private static void Wall(Vector3 origin, float x, float z, float sizeX, float sizeZ) =>
        Box("Wall", origin + new Vector3(x, WallHeight / 2f, z), new Vector3(sizeX, WallHeight, sizeZ));

    private static void Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>What the benchmark needs to know of a built level.</summary>
    public sealed record Level(float Size, Vector3[,] MazeCells, Vector3 IslandCentre);
}
