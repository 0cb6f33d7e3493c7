using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>A test of the current difficulty against one difficulty.</summary>
public class DifficultyCheck : BaseData
{
    [HalvexEditorInfo(HalvexDataType.Difficulty)]
    public int id;

    public ValueCheck check = ValueCheck.IsEqual;

    /// <summary>The current difficulty compared with <see cref="id"/>, the current one on the left.</summary>
    public bool Check() => ValueHelper.CheckValue(GameHandler.CurrentDifficulty, id, check);

    public override string ToString() => check + " " + (Halvex.Difficulties?.GetName(id) ?? string.Empty);
}
