using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Quests;

/// <summary>
/// The combatant project with quests: items Herb (0) and Potion (1), weapon Sword (0), armor Vest (0); combatant
/// types Beast (0), Slime (1, below Beast), Jelly (2, below Slime) and Rock (3); the Imp is a Slime, the Guard a Jelly;
/// quest types Main (0), Side (1, below Main), Errand (2, below Side) and Other (3); the quests and tasks are the
/// test's. The hero leads the active group; every quest and task notice shows, and the console prints.
/// </summary>
internal static class QuestProject
{
    public const int Herb = 0;
    public const int Potion = 1;
    public const int Imp = 1;
    public const int Guard = 2;

    public static void Start(QuestSetting[] quests, QuestTaskSetting[] tasks)
    {
        Combatants.CombatantProject.Start(combatants =>
            {
                combatants[Imp].typeID = 1;
                combatants[Guard].typeID = 2;
            },
            List("items", Named(new Item(), "Herb"), Named(new Item(), "Potion")),
            List("weapons", Named(new Weapon(), "Sword")),
            List("armors", Named(new Armor(), "Vest")),
            List("combatantTypes",
                Named(new CombatantType(), "Beast"),
                Named(new CombatantType { isSubType = true, parentTypeID = 0 }, "Slime"),
                Named(new CombatantType { isSubType = true, parentTypeID = 1 }, "Jelly"),
                Named(new CombatantType(), "Rock")),
            List("questTypes",
                Named(new QuestType(), "Main"),
                Named(new QuestType { isSubType = true, parentTypeID = 0 }, "Side"),
                Named(new QuestType { isSubType = true, parentTypeID = 1 }, "Errand"),
                Named(new QuestType(), "Other")),
            List("quests", quests),
            List("questTasks", tasks));
        Halvex.ConsoleSettings!.useConsole = true;
        QuestNotificationSettings notices = Halvex.QuestSettings!.questNotifications;
        foreach (BaseNotification notice in new BaseNotification[] { notices.questAdded, notices.questInactive, notices.questActive, notices.questFinished,
            notices.questFailed, notices.taskInactive, notices.taskActive, notices.taskFinished, notices.taskFailed })
        {
            notice.show = true;
        }
        Halvex.QuestSettings.queueQuestNotifications = true;
        Halvex.QuestSettings.queueTaskNotifications = true;
    }

    public static QuestSetting Quest(string name, int type = 0) => Named(new QuestSetting { questTypeID = type }, name);

    public static QuestTaskSetting Task(string name, int quest = 0, Action<QuestTaskSetting>? change = null)
    {
        QuestTaskSetting task = Named(new QuestTaskSetting { questID = quest }, name);
        change?.Invoke(task);
        return task;
    }

    /// <summary>The hero, leading the active group.</summary>
    public static Combatant Hero()
    {
        Group group = Halvex.Game.ActiveGroup;
        Combatant hero = Made(0, group);
        group.Join(hero, false, false);
        return hero;
    }

    public static QuestHandler Handler => Halvex.Game.Quests;

    /// <summary>The notices shown or waiting, quests' first, then tasks', since the last call.</summary>
    public static List<string> Notices()
    {
        List<string> shown = [.. Halvex.GUI.GetNotifications(NotificationKeys.Quest).Concat(Halvex.GUI.GetNotifications(NotificationKeys.QuestTask))
            .Select(b => ((DialogueContent)b.Content!).Text)];
        Halvex.GUI.ClearNotifications();
        return shown;
    }

    /// <summary>The console's lines since the last call.</summary>
    public static List<string> Lines()
    {
        List<string> lines = [.. Halvex.Game.Console.Lines.Select(l => l.text)];
        Halvex.Game.Console.Clear();
        return lines;
    }

    public static QuestItemRequirement Held(int id, int quantity, ItemDropType type = ItemDropType.Item) =>
        new() { type = type, id = id, quantity = quantity };

    public static QuestEnemyKillRequirement Kills(int combatant, int quantity) => new() { combatantID = combatant, quantity = quantity };

    public static QuestCountRequirement Counter(string tag, int target) => new() { tag = tag, targetCount = target };
}
