namespace HalvexFramework.GUISystem;

/// <summary>What a previewed use without content adds to its user: action bar used and grid move range.</summary>
public class PreviewValues
{
    public float usedActionBarChange;

    public float gridMoveRangeChange;

    public PreviewValues()
    {
    }

    public PreviewValues(float usedActionBarChange, float gridMoveRangeChange)
    {
        this.usedActionBarChange = usedActionBarChange;
        this.gridMoveRangeChange = gridMoveRangeChange;
    }

    public bool CompareTo(PreviewValues other) =>
        usedActionBarChange == other.usedActionBarChange && gridMoveRangeChange == other.gridMoveRangeChange;
}
