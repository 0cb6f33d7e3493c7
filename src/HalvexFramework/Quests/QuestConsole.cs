using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>The console lines of quests and tasks: an entry's own line when it has one, else the console settings'.</summary>
internal static class QuestConsole
{
    public static void Print(bool showConsole, bool own, ConsoleTextLearning? ownLine, Func<ConsoleSettings, ConsoleTextLearning> general,
        Combatant? user, IContentSimple content)
    {
        if (!showConsole || Halvex.ConsoleSettings is not { displayQuests: true } console)
        {
            return;
        }
        (own && ownLine != null ? ownLine : general(console)).PrintNoRange(user, content);
    }
}
