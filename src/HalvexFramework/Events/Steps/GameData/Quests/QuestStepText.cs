using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>The editor texts the quest steps share: names of quests and tasks, and the exits of the quest forks.</summary>
internal static class QuestStepText
{
    public static string Quest(int id) => Halvex.Quests?.GetName(id) ?? string.Empty;

    public static string Task(int id) => Halvex.QuestTasks?.GetName(id) ?? string.Empty;

    /// <summary>Exit 0 "Failed", exit i entry i - 1 by its number from 0 and its check.</summary>
    public static string ForkExit<T>(int index, T?[] entries, Func<T, string> info)
        where T : class
    {
        if (index == 0)
        {
            return "Failed";
        }
        int entry = index - 1;
        return entry >= 0 && entry < entries.Length
            ? entry.ToString(CultureInfo.InvariantCulture) + ": " + (entries[entry] is { } node ? info(node) : string.Empty)
            : string.Empty;
    }
}
