using Engine.Mathematics;

namespace Engine.Navigation;

/// <summary>
/// The walkable cells of a bake: at most a few per column of the ground grid, each with its height, area and its
/// links to the cells it can step to in the four directions (0 = -x, 1 = +z, 2 = +x, 3 = -z).
/// </summary>
internal sealed class NavCells
{
    public int width;
    public int depth;
    public Vector3 origin;
    public float cellSize;
    public float cellHeight;

    /// <summary>Per column (x + z * width) the first of its cells; one more entry closes the last column.</summary>
    public int[] columnStart = Array.Empty<int>();
    public int count;
    public int[] x = Array.Empty<int>();
    public int[] z = Array.Empty<int>();
    /// <summary>Top of the floor in height steps.</summary>
    public int[] y = Array.Empty<int>();
    /// <summary>Free height above the floor in height steps.</summary>
    public int[] clearance = Array.Empty<int>();
    /// <summary>Exact floor height at the cell centre, and the floor's slope along x and z.</summary>
    public float[] top = Array.Empty<float>();
    public float[] slopeX = Array.Empty<float>();
    public float[] slopeZ = Array.Empty<float>();
    public byte[] area = Array.Empty<byte>();
    /// <summary>Four neighbour cells per cell, -1 where there is none.</summary>
    public int[] links = Array.Empty<int>();

    public static int DirectionX(int direction) => direction == 0 ? -1 : direction == 2 ? 1 : 0;

    public static int DirectionZ(int direction) => direction == 1 ? 1 : direction == 3 ? -1 : 0;

    public int Neighbour(int cell, int direction) => links[cell * 4 + direction];

    /// <summary>Room for the given number of cells over a ground grid, the column starts still to fill.</summary>
    public static NavCells Create(int width, int depth, Vector3 origin, float cellSize, float cellHeight, int cells)
    {
        var result = new NavCells
        {
            width = width,
            depth = depth,
            origin = origin,
            cellSize = cellSize,
            cellHeight = cellHeight,
            columnStart = new int[width * depth + 1],
        };
        result.Allocate(cells);
        return result;
    }

    public void Allocate(int cells)
    {
        count = cells;
        x = new int[cells];
        z = new int[cells];
        y = new int[cells];
        clearance = new int[cells];
        top = new float[cells];
        slopeX = new float[cells];
        slopeZ = new float[cells];
        area = new byte[cells];
        links = new int[cells * 4];
    }
}
