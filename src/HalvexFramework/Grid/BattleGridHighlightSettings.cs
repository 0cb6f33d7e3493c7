namespace HalvexFramework.Grid;

/// <summary>
/// The highlights of grid cells: the switches target selection reads. The looks come with the grid highlights;
/// until then the rest of the data is written back as read.
/// </summary>
public class BattleGridHighlightSettings : BaseRetainedData
{
    public bool availableTargetActionSelection;
    public bool availableTargetTargetSelection;
    public GridHighlight availableTargetPlayerHighlight = new();
    public GridHighlight availableTargetAllyHighlight = new();
    public GridHighlight availableTargetEnemyHighlight = new();

    public bool useRangeActionSelection;
    public bool useRangeTargetSelection;
    public GridHighlight useRangeHighlight = new();

    public bool affectRangeActionSelection;
    public bool affectRangeTargetSelection;
    public GridHighlight affectRangeHighlight = new();

    public bool selectingCombatantActionSelection;
    public bool selectingCombatantTargetSelection;
}
