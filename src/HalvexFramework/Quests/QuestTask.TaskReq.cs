/*
 * Progress counters for a task's activate, finish and fail requirements sit in arrays that run
 * parallel to the entries of the requirement set. Register hooks the tracker to task, inventory,
 * kill and variable events; the handlers update the matching counters and call the callback the
 * task passed in, which runs Check and may change the task's status. That status change calls
 * Unregister, so the tracker can be stopped from inside its own handler. ChangeCount is called
 * directly by the task and works without listening. SaveGame and LoadGame carry the counters only,
 * so a loaded tracker has to be registered again.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Quests;

public partial class QuestTask
{
    /// <summary>
    /// Counts what one requirement set asks for while it listens, and lets its task try its automatic move after each
    /// counted change. It remembers what it listens to, so it leaves exactly that.
    /// </summary>
    public sealed class TaskReq : ISaveData
    {
        private readonly QuestTaskRequirements setting;
        /// <summary>
        /// The task's AutoActivate, AutoFinish or AutoFail. It tests the task's own automatic flag
        /// and Check before moving, so calling it while the set is unmet changes nothing.
        /// </summary>
        private readonly QuestAutoCheck autoCheck;

        /// <summary>
        /// Index i here belongs to entry i of the same list in the setting, as with the three
        /// arrays below.
        /// </summary>
        private bool[] finishedTask = [];
        private int[] item = [];
        private int[] enemyKill = [];
        private int[] count = [];

        // Made once, so listening and leaving add and remove the same delegates.
        private readonly QuestTaskFinished onTaskFinished;
        private readonly InventoryChanged onInventoryChanged;
        private readonly Action<Combatant?> onEnemyKilled;
        private readonly Notify onVariablesChanged;

        // What it listens to, so that it leaves exactly that; the quest handler and the battle are the run's own.
        private bool listening;
        private bool onTasks;
        private bool onKills;
        /// <summary>
        /// Kept from Register, because the combatant given there is not known when the tracker
        /// leaves.
        /// </summary>
        private Inventory? inventory;
        private VariableHandler? variables;

        public TaskReq(QuestTaskRequirements setting, QuestAutoCheck autoCheck)
        {
            this.setting = setting;
            this.autoCheck = autoCheck;
            onTaskFinished = TaskFinished;
            onInventoryChanged = InventoryChanged;
            onEnemyKilled = EnemyKilled;
            onVariablesChanged = VariablesChanged;
            Init();
        }

        public QuestTaskRequirements Setting => setting;

        public bool Listening => listening;

        /// <summary>
        /// This and the three lists below hand out the live arrays; Init replaces them, so a list
        /// kept across LoadGame no longer follows the counts.
        /// </summary>
        public IReadOnlyList<bool> FinishedTasks => finishedTask;

        public IReadOnlyList<int> Items => item;

        public IReadOnlyList<int> EnemyKills => enemyKill;

        public IReadOnlyList<int> Counts => count;

        /// <summary>
        /// Sizes the counters to the setting's lists, which the loops rely on when they index both
        /// with the same i.
        /// </summary>
        public void Init()
        {
            finishedTask = new bool[setting.finishedTask.Length];
            item = new int[setting.item.Length];
            enemyKill = new int[setting.enemyKill.Length];
            count = new int[setting.count.Length];
        }

        /// <summary>Every part in order, ending at the first that fails; a set without entries holds.</summary>
        public bool Check() => CheckTasks() && CheckItems() && CheckEnemyKills() && CheckCount() && setting.variables.CheckVariables();

        /// <summary>
        /// An ID entry gives a plain true or false, so none is skipped here, unlike in the three
        /// checks below, where a null entry yields null.
        /// </summary>
        public bool CheckTasks() => Combine(setting.finishedTasksNeeded, finishedTask.Length, this, static (t, i) => t.finishedTask[i]);

        public bool CheckItems() => Combine(setting.itemsNeeded, item.Length, this,
            static (t, i) => t.setting.item[i] is { } entry ? t.item[i] >= entry.quantity : null);

        public bool CheckEnemyKills() => Combine(setting.enemyKillsNeeded, enemyKill.Length, this,
            static (t, i) => t.setting.enemyKill[i] is { } entry ? t.enemyKill[i] >= entry.quantity : null);

        public bool CheckCount() => Combine(setting.countsNeeded, count.Length, this,
            static (t, i) => t.setting.count[i] is { } entry ? t.count[i] >= entry.targetCount : null);

        // All entries, or one, must be met; an entry that could not be read (none) is skipped; no entries are met.
        private static bool Combine(Needed needed, int length, TaskReq tracker, Func<TaskReq, int, bool?> met)
        {
            // With All the loop looks for a first false, with One for a first true, and that value
            // is also the answer.
            bool one = needed == Needed.One;
            for (int i = 0; i < length; i++)
            {
                // For All with results true, null, false, the third equals one (false) and the
                // method returns false. For One with false, true, the second returns true.
                if (met(tracker, i) is { } holds && holds == one)
                {
                    return one;
                }
            }
            // Reached when nothing decided early: All holds, One fails unless the list is empty. A
            // list holding only null entries therefore passes under All and fails under One.
            return !one || length == 0;
        }

        /// <summary>Starts listening to what the set asks for; held counts are read again, then the task may move at once.</summary>
        public void Register(Combatant? combatant)
        {
            // A second subscription would count every change twice.
            if (listening)
            {
                return;
            }
            listening = true;
            bool check = false;
            if (setting.finishedTask.Length > 0)
            {
                QuestHandler handler = Halvex.Game.Quests;
                handler.TaskFinished += onTaskFinished;
                onTasks = true;
                for (int i = 0; i < setting.finishedTask.Length; i++)
                {
                    // A task that finished before this tracker listened raised no event for it, so
                    // its state is read here. Flags are only ever set, so a loaded true stays.
                    if (handler.GetTask(setting.finishedTask[i]) is { IsFinished: true })
                    {
                        finishedTask[i] = true;
                    }
                }
                check = true;
            }
            if (combatant != null && setting.item.Length > 0)
            {
                inventory = combatant.Inventory;
                inventory.ContentChanged += onInventoryChanged;
                for (int i = 0; i < setting.item.Length; i++)
                {
                    // Entries with collect set keep their running count, so items already held at
                    // this point add nothing; the others start from what the inventory holds now.
                    if (setting.item[i] is { collect: false } entry)
                    {
                        item[i] = inventory.GetCount(entry.type, entry.id);
                    }
                }
                check = true;
            }
            if (setting.enemyKill.Length > 0)
            {
                Halvex.Battle.EnemyKilled += onEnemyKilled;
                onKills = true;
            }
            if (setting.variables.gameVariable.Length > 0)
            {
                variables = Halvex.Game.Variables;
                variables.Changed += onVariablesChanged;
            }
            if (check)
            {
                // Must stay last: a met set moves the task, which unregisters this tracker, and
                // Unregister can only leave what is already recorded. A set with only kills,
                // counts or variables skips this call and waits for a change.
                autoCheck(true, true);
            }
        }

        /// <summary>Stops listening to everything it listens to, whoever the combatant.</summary>
        public void Unregister()
        {
            if (!listening)
            {
                return;
            }
            listening = false;
            if (onTasks)
            {
                Halvex.Game.Quests.TaskFinished -= onTaskFinished;
                onTasks = false;
            }
            if (inventory != null)
            {
                inventory.ContentChanged -= onInventoryChanged;
                inventory = null;
            }
            if (onKills)
            {
                Halvex.Battle.EnemyKilled -= onEnemyKilled;
                onKills = false;
            }
            if (variables != null)
            {
                variables.Changed -= onVariablesChanged;
                variables = null;
            }
        }

        /// <summary>Combines each counter of the tag with the change; capped at the target unless it may go over, with no lower bound.</summary>
        public void ChangeCount(string tag, int change, FormulaOperator op)
        {
            bool matched = false;
            QuestCountRequirement?[] list = setting.count;
            for (int i = 0; i < list.Length; i++)
            {
                // Tags match by exact case, and several entries may share one tag.
                if (list[i] is { } entry && string.Equals(entry.tag, tag, StringComparison.Ordinal))
                {
                    ValueHelper.UseOperator(ref count[i], change, op);
                    // With a target of 5, a count of 4 raised by 3 is stored as 5, or as 7 when
                    // overcount is allowed.
                    if (!entry.allowOvercount && count[i] > entry.targetCount)
                    {
                        count[i] = entry.targetCount;
                    }
                    matched = true;
                }
            }
            if (matched)
            {
                autoCheck(true, true);
                Halvex.Game.Quests.MarkDataChanged(true);
            }
        }

        private void TaskFinished(int taskID)
        {
            bool matched = false;
            for (int i = 0; i < finishedTask.Length; i++)
            {
                // No early exit, so an ID listed twice sets both flags; under All a missed one
                // would keep the set unmet.
                if (setting.finishedTask[i] == taskID)
                {
                    finishedTask[i] = true;
                    matched = true;
                }
            }
            if (matched)
            {
                autoCheck(true, true);
            }
        }

        private void InventoryChanged(Inventory changed, ItemDropType type, int id, int level, int quantity)
        {
            bool matched = false;
            QuestItemRequirement?[] list = setting.item;
            for (int i = 0; i < list.Length; i++)
            {
                if (list[i] is { } entry && entry.Check(type, id, level, quantity))
                {
                    // The quantity may be negative for items leaving: 2 held and a change of -3
                    // gives -1, stored as 0. With a target of 5, 4 plus 3 is stored as 5 unless
                    // overcount is allowed.
                    int value = item[i] + quantity;
                    if (value < 0)
                    {
                        value = 0;
                    }
                    else if (!entry.allowOvercount && value > entry.quantity)
                    {
                        value = entry.quantity;
                    }
                    item[i] = value;
                    matched = true;
                }
            }
            if (matched)
            {
                autoCheck(true, true);
                Halvex.Game.Quests.MarkDataChanged(true);
            }
        }

        private void EnemyKilled(Combatant? enemy)
        {
            bool grew = false;
            QuestEnemyKillRequirement?[] list = setting.enemyKill;
            for (int i = 0; i < list.Length; i++)
            {
                // A kill beyond the target neither counts nor triggers a check: at 3 of 3 without
                // overcount, grew stays false.
                if (list[i] is { } entry && entry.Check(enemy) && (entry.allowOvercount || enemyKill[i] < entry.quantity))
                {
                    enemyKill[i]++;
                    grew = true;
                }
            }
            if (grew)
            {
                autoCheck(true, true);
                Halvex.Game.Quests.MarkDataChanged(true);
            }
        }

        /// <summary>
        /// No counter is kept for variables; Check evaluates their conditions afresh each time.
        /// </summary>
        private void VariablesChanged() => autoCheck(true, true);

        /// <summary>
        /// The keys must match those LoadGame reads. Values are stored by position without entry
        /// IDs, so reordering a setting's list would give saved counts to other entries.
        /// </summary>
        public DataObject SaveGame()
        {
            var data = new DataObject();
            data.Set("finishedTask", finishedTask);
            data.Set("item", item);
            data.Set("enemyKill", enemyKill);
            data.Set("count", count);
            return data;
        }

        /// <summary>Fresh counts, then the stored ones as far as both arrays reach; what the save lacks stays 0.</summary>
        public void LoadGame(DataObject? data)
        {
            Init();
            if (data == null)
            {
                return;
            }
            if (data.Get("finishedTask", out bool[] storedTasks))
            {
                Fill(storedTasks, finishedTask);
            }
            if (data.Get("item", out int[] storedItems))
            {
                Fill(storedItems, item);
            }
            if (data.Get("enemyKill", out int[] storedKills))
            {
                Fill(storedKills, enemyKill);
            }
            if (data.Get("count", out int[] storedCounts))
            {
                Fill(storedCounts, count);
            }
        }

        /// <summary>
        /// Stored 3, 1, 4 into two fresh slots gives 3, 1; one stored value into two slots leaves
        /// the second at its default. The fresh array keeps the setting's length either way.
        /// </summary>
        private static void Fill<T>(T[] stored, T[] fresh) => Array.Copy(stored, fresh, Math.Min(stored.Length, fresh.Length));
    }
}
