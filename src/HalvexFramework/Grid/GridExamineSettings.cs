namespace HalvexFramework.Grid;

/// <summary>Examining grid cells and who stands on them; its own keys come with it and go back out as they were read.</summary>
public class GridExamineSettings : GridSelectionMode
{
    /// <summary>The always-active examine stays open while the battle menu chooses targets.</summary>
    public bool alwaysActiveDuringTargetSelection;

    // Whether the examine runs as the always-active one.
    private bool alwaysActiveOn;

    protected override GridSelectionType Type => GridSelectionType.Examine;

    /// <summary>Whether the examine runs as the always-active one, which only the battle's end or target selection closes.</summary>
    public bool IsAlwaysActiveOn => alwaysActiveOn;

    public override void Clear()
    {
        base.Clear();
        alwaysActiveOn = false;
    }
}
