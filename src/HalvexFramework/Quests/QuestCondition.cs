
namespace HalvexFramework.Quests;

/// <summary>Quest and task status checks on the player's quests: the quest checks first, the task checks only when those hold.</summary>
public class QuestCondition : BaseData
{
    public Needed neededQuests = Needed.All;

    public CheckQuestStatus?[] questStatus = [];

    public Needed neededTasks = Needed.All;

    public CheckQuestTaskStatus?[] taskStatus = [];

    public bool Check() => CheckQuests() && CheckTasks();

    public bool CheckQuests() => Combine(questStatus, neededQuests, static c => c.Check());

    public bool CheckTasks() => Combine(taskStatus, neededTasks, static c => c.Check());

    /// <summary>Empty holds; <see cref="Needed.All"/> stops at the first check that fails, <see cref="Needed.One"/> at the first that holds.</summary>
    private static bool Combine<T>(T?[] checks, Needed needed, Func<T, bool> check)
        where T : class
    {
        if (checks.Length == 0)
        {
            return true;
        }
        bool one = needed == Needed.One;
        foreach (T? entry in checks)
        {
            // An empty entry checks nothing and holds.
            if ((entry == null || check(entry)) == one)
            {
                return one;
            }
        }
        return !one;
    }
}
