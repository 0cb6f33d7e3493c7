using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Grid;

/// <summary>How the outline of a highlight type's cells is drawn: along cell corners, or through cell centres.</summary>
public class LineGridHighlight : BaseData
{
    /// <summary>The template of each line object; its first line renderer gets the points.</summary>
    public GameObject? prefab;

    /// <summary>Added to every point.</summary>
    public Vector3 positionOffset = Vector3.zero;

    /// <summary>Above 0 the outline runs along cell corners at this fraction of half a cell; 0 or below through cell centres.</summary>
    public float distanceToCenter = 1;

    /// <summary>Consecutive points closer than this become one; 0 or below never.</summary>
    public float mergeDistance = 0.1f;

    /// <summary>Cells the outlined cells close in count as part of the area, so holes get no outline of their own.</summary>
    public bool enclosedCells;
}
