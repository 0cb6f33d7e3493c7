using Engine.Diagnostics;
using HalvexFramework.Game;

namespace HalvexFramework.Quests;

/// <summary>
/// Quest and task status checks. The quest handler that answers them is not built yet, so a condition
/// with entries fails (and says so once when read); an empty condition holds.
/// </summary>
public class QuestCondition : BaseRetainedData
{
    public Needed neededQuests = Needed.All;

    public Needed neededTasks = Needed.All;

    private bool hasEntries;

    public bool Check() => !hasEntries;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        hasEntries = Count(data, "questStatus") + Count(data, "taskStatus") > 0;
        if (hasEntries)
        {
            Log.Warning("Quest condition: quest and task checks are not supported yet; the condition fails.");
        }
    }

    private static int Count(DataObject data, string key) => data.GetFileArray(key)?.Length ?? 0;
}
