namespace HalvexFramework.Grid;

/// <summary>The orientation selection's rule that turns outside it follow too; the selection's own keys come with it and go back out as they were read.</summary>
public class GridOrientationSelectionSettings : GridSelectionMode
{
    protected override GridSelectionType Type => GridSelectionType.Orientation;

    /// <summary>Square grids: turns use only the four straight directions.</summary>
    public bool blockDiagonalRotation;
}
