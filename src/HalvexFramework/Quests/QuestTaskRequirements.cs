using HalvexFramework.Game;

namespace HalvexFramework.Quests;

/// <summary>One set of a task's requirements: for activating, finishing or failing it.</summary>
public class QuestTaskRequirements : BaseData
{
    public Needed finishedTasksNeeded = Needed.All;

    public int[] finishedTask = [];

    public Needed itemsNeeded = Needed.All;

    public QuestItemRequirement?[] item = [];

    public Needed enemyKillsNeeded = Needed.All;

    public QuestEnemyKillRequirement?[] enemyKill = [];

    public Needed countsNeeded = Needed.All;

    public QuestCountRequirement?[] count = [];

    /// <summary>Checks of the global game variables.</summary>
    public VariableCondition variables = new();

    public bool HasRequirements() =>
        finishedTask.Length > 0 || item.Length > 0 || enemyKill.Length > 0 || count.Length > 0 || variables.gameVariable.Length > 0;
}
