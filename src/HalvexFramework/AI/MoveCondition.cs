/*
 * Decides whether a target qualifies for a move AI reaction by comparing its level, class level,
 * group size or status with configured values. Check walks a reaction's condition list and asks
 * IsValid of each entry, which picks the test by type; both level kinds end in CheckLevel.
 * ReadLegacy fills such a list from older data, as MoveAIHunting does while loading.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI;

/// <summary>One condition on a target of a move AI's reaction.</summary>
public class MoveCondition : BaseData
{
    public MoveConditionType type = MoveConditionType.Level;

    /// <summary>Level kinds: compare with the combatant's own level plus <see cref="level"/>.</summary>
    public bool levelOffset = true;

    public int level = 1;

    public ValueCheck levelCheck = ValueCheck.IsGreater;

    /// <summary>
    /// Compares the average of the target's group instead of the target's own level;
    /// levelOnlyBattle matters only while this is set.
    /// </summary>
    public bool levelAverage;

    public bool levelOnlyBattle = true;

    public int groupSize = 1;

    public ValueCheck groupSizeCheck = ValueCheck.IsGreater;

    public bool groupSizeOnlyBattle = true;

    public StatusRequirement? statusRequirement;

    public bool IsValid(Combatant combatant, Combatant target)
    {
        switch (type)
        {
            case MoveConditionType.Level:
                return CheckLevel(combatant.Status.Level,
                    levelAverage ? (levelOnlyBattle ? target.Group.AverageBattleLevel : target.Group.AverageLevel) : target.Status.Level);
            case MoveConditionType.ClassLevel:
                return CheckLevel(combatant.Status.ClassLevel,
                    levelAverage ? (levelOnlyBattle ? target.Group.AverageBattleClassLevel : target.Group.AverageClassLevel) : target.Status.ClassLevel);
            case MoveConditionType.GroupSize:
                return ValueHelper.CheckValue(groupSizeOnlyBattle ? target.Group.BattleSize : target.Group.Size, groupSize, groupSizeCheck);
            case MoveConditionType.Status:
                // Without a requirement the condition fails instead of passing.
                return statusRequirement != null && statusRequirement.CheckRequirement(target);
            default:
                return false;
        }
    }

    /// <summary>
    /// With the default offset of 1 and an own level of 5 the target's level is checked against 6;
    /// with levelOffset off it is checked against 1.
    /// </summary>
    private bool CheckLevel(int ownLevel, int targetLevel) =>
        ValueHelper.CheckValue(targetLevel, levelOffset ? ownLevel + level : level, levelCheck);

    /// <summary>The conditions in order: with One the first holding one passes, with All the first failing one fails; none always pass.</summary>
    public static bool Check(MoveCondition[]? conditions, Needed needed, Combatant combatant, Combatant target)
    {
        if (conditions == null || conditions.Length == 0)
        {
            return true;
        }
        foreach (MoveCondition? condition in conditions)
        {
            // A null entry counts as failed, so under All it fails the whole list.
            bool valid = condition != null && condition.IsValid(combatant, target);
            if (needed == Needed.One && valid)
            {
                return true;
            }
            if (needed == Needed.All && !valid)
            {
                return false;
            }
        }
        // With One this is reached only when no condition held, with All only when none failed.
        return needed == Needed.All;
    }

    /// <summary>Reads the old flat condition list under <paramref name="key"/>, each entry a new condition.</summary>
    internal static void ReadLegacy(DataObject data, string key, ref MoveCondition[] conditions)
    {
        if (data.GetFileArray(key) is not { } entries)
        {
            // The caller's conditions stay as they were when the key is absent.
            return;
        }
        List<MoveCondition> read = new(entries.Length);
        foreach (DataObject? entry in entries)
        {
            MoveCondition condition = new();
            if (entry != null)
            {
                condition.SetData(entry);
            }
            // A null entry still adds a condition with default values, keeping the list's length.
            read.Add(condition);
        }
        conditions = [.. read];
    }
}
