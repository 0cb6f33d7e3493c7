namespace Engine.Navigation;

/// <summary>A surface's bake settings, in world units, with the cell counts the bake works in.</summary>
internal readonly struct NavMeshBuildSettings
{
    public NavMeshBuildSettings(float agentRadius, float agentHeight, float maxSlope, float stepHeight, float cellSize, float cellHeight,
        float minRegionArea, int layerMask)
    {
        this.agentRadius = agentRadius;
        this.agentHeight = agentHeight;
        this.maxSlope = maxSlope;
        this.stepHeight = stepHeight;
        this.cellSize = cellSize;
        this.cellHeight = cellHeight;
        this.minRegionArea = minRegionArea;
        this.layerMask = layerMask;
    }

    public readonly float agentRadius;
    public readonly float agentHeight;
    public readonly float maxSlope;
    public readonly float stepHeight;
    public readonly float cellSize;
    public readonly float cellHeight;
    public readonly float minRegionArea;
    public readonly int layerMask;

    /// <summary>Head room in height steps, rounded up: a ceiling must clear the whole agent.</summary>
    public int HeightSteps => (int)MathF.Ceiling(agentHeight / cellHeight - 1e-4f);

    /// <summary>Step height in height steps, rounded down: a step must not be higher than asked.</summary>
    public int ClimbSteps => (int)MathF.Floor(stepHeight / cellHeight + 1e-4f);

    /// <summary>Erosion in cells, rounded up, so the agent's whole radius stays clear of walls.</summary>
    public int RadiusCells => (int)MathF.Ceiling(agentRadius / cellSize - 1e-4f);

    public float WalkableCos => MathF.Cos(maxSlope * MathF.PI / 180f);

    public int MinRegionCells => (int)MathF.Ceiling(minRegionArea / (cellSize * cellSize) - 1e-4f);
}
