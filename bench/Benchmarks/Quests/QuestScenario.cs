using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace Benchmarks.Quests;

/// <summary>
/// The sample's party with one added quest of fifty active tasks, each waiting on three requirements that never hold:
/// a thousand Ethers collected, a thousand Goblins defeated and the variable "never" set. Inventory changes of Ethers
/// and sets of variables reach every task; changes of Potions and Slime kills reach every task and match none; an
/// idle quest handler is asked to fire each frame.
/// </summary>
public sealed class QuestScenario
{
    public const int Tasks = 50;
    private const int Potion = 0, Ether = 1, Slime = 3, Goblin = 4;

    private readonly Inventory inventory;
    private readonly Combatant slime;

    public QuestScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        var tasks = new QuestTaskSetting[Tasks];
        for (int i = 0; i < Tasks; i++)
        {
            var task = new QuestTaskSetting { languageInfo = [new LanguageInfo("Task " + i)], autoActivate = true, autoFinish = true };
            task.finishRequirements.item = [new QuestItemRequirement { id = Ether, quantity = 1000, collect = true }];
            task.finishRequirements.enemyKill = [new QuestEnemyKillRequirement { combatantID = Goblin, quantity = 1000 }];
            task.finishRequirements.variables.gameVariable = [new CheckGameVariable { key = new StringValue("never"), type = GameVariableType.Bool }];
            tasks[i] = task;
        }
        Halvex.QuestTasks!.data = tasks;
        Halvex.QuestTasks.SetRealIDs();
        Halvex.QuestSettings!.questNotifications = new QuestNotificationSettings();
        Halvex.Game.Quests.AddQuest(0, false, false);
        Quest = Halvex.Game.Quests.GetQuest(0)!;
        inventory = Halvex.Game.ActiveGroup.Leader!.Inventory;
        slime = Halvex.Combatants!.Create(Slime, new Group(1))!;
        slime.Init();
        Halvex.Game.Quests.FireChanged();
    }

    public Quest Quest { get; }

    /// <summary>Ether gains and losses the tasks count, each heard by every task.</summary>
    public void CountedInventoryChanges(int count)
    {
        for (int i = 0; i < count; i++)
        {
            inventory.FireChanged(ItemDropType.Item, Ether, -1, (i & 1) == 0 ? 1 : -1);
        }
    }

    /// <summary>Potion gains no task asks for.</summary>
    public void UnmatchedInventoryChanges(int count)
    {
        for (int i = 0; i < count; i++)
        {
            inventory.FireChanged(ItemDropType.Item, Potion, -1, 1);
        }
    }

    public void UnmatchedKills(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Halvex.Battle.FireEnemyKilled(slime);
        }
    }

    /// <summary>Sets of a variable the tasks do not wait for: every task checks its requirements again.</summary>
    public void VariableSets(int count)
    {
        VariableHandler variables = Halvex.Game.Variables;
        for (int i = 0; i < count; i++)
        {
            variables.Set("other", (i & 1) == 0);
        }
    }

    /// <summary>The menu tick's call on frames where nothing changed.</summary>
    public void IdleFireChanged(int count)
    {
        QuestHandler quests = Halvex.Game.Quests;
        for (int i = 0; i < count; i++)
        {
            quests.FireChanged();
        }
    }
}
