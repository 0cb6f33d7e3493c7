using HalvexFramework.Attributes;
using HalvexFramework.Game;

namespace HalvexFramework.Status;

/// <summary>A bonus template of the statusBonuses list, optionally only for one difficulty.</summary>
public class DifficultyBonus : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusBonus)]
    public int bonusID;
    public bool useDifficulty;
    [HalvexEditorInfo(HalvexDataType.Difficulty)]
    public int difficultyID;

    /// <summary>The template; none when it is bound to another difficulty than the current one. Template 0 for an ID outside the list.</summary>
    public StatusBonus? GetStatusBonus() =>
        useDifficulty && GameHandler.CurrentDifficulty != difficultyID ? null : Halvex.StatusBonuses?.Get(bonusID);
}
