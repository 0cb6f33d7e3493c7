using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle's store of gains (loot, experience and normal status value rewards), how defeated enemies fill it and
/// how a collection hands it to the active group with its texts. Found loot is never lost: what the inventory
/// refuses, or what no item box can keep, stays in the store for the next collection.
/// </summary>
public class BattleGains
{
    private readonly Battle battle;
    private readonly List<IShortcut> loot;
    private readonly OrderedDictionary<int, List<ExperienceLoot>> expGains = [];
    private readonly OrderedDictionary<int, int> normalSVGains = [];

    // Groups whose own loot was added: it is handed out once, however many members find the group dead.
    private readonly ConditionalWeakTable<Group, object> groupLootTaken = [];

    // Settings owners already warned about a switched-on collection without settings.
    private readonly ConditionalWeakTable<object, object> warned = [];

    // Kept for reuse between collections.
    private readonly List<IShortcut> kept = [];
    private readonly StringBuilder moneyText = new();
    private readonly StringBuilder itemText = new();
    private readonly StringBuilder expText = new();
    private readonly StringBuilder svText = new();
    private readonly StringBuilder ownExpText = new();
    private readonly StringBuilder ownSVText = new();
    private int[] money = [];

    /// <summary>A store for the battle; its loot list is the battle's own.</summary>
    public BattleGains(Battle battle, List<IShortcut> loot)
    {
        this.battle = battle;
        this.loot = loot;
    }

    /// <summary>The loot gathered so far, in the order added.</summary>
    public List<IShortcut> Loot => loot;

    /// <summary>The recorded experience gains per status value ID, in first-added order.</summary>
    public OrderedDictionary<int, List<ExperienceLoot>> Experience => expGains;

    /// <summary>The summed normal status value rewards per status value ID, in first-added order.</summary>
    public OrderedDictionary<int, int> NormalStatusValues => normalSVGains;

    /// <summary>Anything to collect; a key whose sum is 0 counts.</summary>
    public bool HasGains => loot.Count > 0 || expGains.Count > 0 || normalSVGains.Count > 0;

    public void ClearGains()
    {
        loot.Clear();
        expGains.Clear();
        normalSVGains.Clear();
    }

    /// <summary>An enemy of the player died: the kill is counted, its gains taken, and it leaves the battle.</summary>
    public void EnemyDefeated(Combatant? combatant)
    {
        if (combatant == null)
        {
            return;
        }
        Halvex.Statistic?.EnemyKilled(combatant.RealID);
        if (Halvex.Game.Bestiary.Settings.useBestiary && combatant.Battle.AttackedBy.Exists(attacker => attacker.IsPlayerControlled))
        {
            Halvex.Game.Bestiary.Killed(combatant);
        }
        GetGainsFrom(combatant);
        battle.RemoveCombatant(combatant, true);
        battle.FireEnemyKilled(combatant);
    }

    /// <summary>Adds the combatant's gains once in its life: loot only while a battle system is set.</summary>
    public void GetGainsFrom(Combatant? combatant)
    {
        if (combatant == null || combatant.LootCollected)
        {
            return;
        }
        combatant.LootCollected = true;
        BaseBattle? system = battle.System;
        if (system != null)
        {
            bool addType = system.gainsUseInventoryAddType;
            combatant.GetLoot(loot, addType);
            Group group = combatant.Group;
            if (group.AllDeadBattle && group.HasLoot && !groupLootTaken.TryGetValue(group, out _))
            {
                groupLootTaken.Add(group, group);
                foreach (IShortcut entry in group.Loot)
                {
                    // The group keeps its list, so the store gets copies of its own.
                    ShortcutHelper.Add(loot, entry.GetCopy(entry.Quantity), addType);
                }
            }
        }
        AddExperienceOf(combatant);
        AddStatusValueRewardsOf(combatant);
        if (system is { gainsCollectImmediately: true })
        {
            DropLoot(system, combatant);
            if (SettingsOrWarn(system, system.collectGains, "gainsCollectImmediately", "collectGains") is { } settings)
            {
                settings.CollectGains(null, -1);
            }
        }
    }

    /// <summary>Adds the gain's content when a battle system is set and its chance passes.</summary>
    public void AddLoot(ItemGain? item)
    {
        if (item == null || battle.System is not { } system || !item.CheckChance())
        {
            return;
        }
        ShortcutHelper.Add(loot, item.CreateShortcut(), system.gainsUseInventoryAddType);
    }

    public void AddExperienceReward(int statusID, int exp, int level, int classLevel)
    {
        if (!expGains.TryGetValue(statusID, out List<ExperienceLoot>? list))
        {
            list = [];
            expGains.Add(statusID, list);
        }
        list.Add(new ExperienceLoot(exp, level, classLevel));
    }

    public void AddNormalStatusValueReward(int statusID, int value) =>
        normalSVGains[statusID] = normalSVGains.GetValueOrDefault(statusID) + value;

    /// <summary>The end of the last real-time area: with the real-time system's setting the gains are collected, and the store is emptied in any case.</summary>
    public void LeaveArea(RealTimeBattle? system)
    {
        if (system is { leaveAreaCollectGains: true } && HasGains
            && SettingsOrWarn(system, system.collectGainsLeaveArea, "leaveAreaCollectGains", "collectGainsLeaveArea") is { } settings)
        {
            settings.CollectGains(null, -1);
        }
        ClearGains();
    }

    /// <summary>
    /// Hands the gains out: loot to the active group's leader or an item box, experience and status value rewards to
    /// the receivers with their level-up checks, and shows the texts when asked; the waiting event goes on at
    /// <paramref name="next"/> when the dialog closes, or at once when nothing is shown.
    /// </summary>
    public void CollectGains(bool collectLoot, bool collectExp, bool showGains, bool autoCloseControlable, bool useItemBox, bool itemBoxAddType,
        string itemBoxID, float autoClose, IWaitingEvent? baseEvent, int next)
    {
        BattleEndSettings? settings = Halvex.BattleEnd;
        // Texts are only built for a dialog that may show them.
        bool texts = showGains && settings != null;
        moneyText.Clear();
        itemText.Clear();
        expText.Clear();
        svText.Clear();
        List<BattleGainsEntry>? entries = texts ? [] : null;
        Group group = Halvex.Game.ActiveGroup;
        if (collectLoot)
        {
            CollectLoot(settings, texts, group.Leader, useItemBox, itemBoxAddType, itemBoxID);
        }
        if (collectExp)
        {
            CollectExperience(settings, entries, group);
        }
        if (texts && settings!.victoryGains.showGains && (moneyText.Length > 0 || itemText.Length > 0 || expText.Length > 0 || svText.Length > 0))
        {
            string summary = settings.victoryGains.GetGainText(moneyText.ToString(), itemText.ToString(), expText.ToString(), svText.ToString());
            if (summary.Length > 0)
            {
                entries!.Insert(0, new BattleGainsEntry(BattleGainsTextType.Victory, null, summary));
            }
        }
        if (entries is { Count: > 0 })
        {
            // Each collection shows its own dialog.
            new BattleEndChoice().Show(entries, autoClose, autoCloseControlable, baseEvent, next);
        }
        else
        {
            baseEvent?.StepFinished(next);
        }
    }

    private void CollectLoot(BattleEndSettings? settings, bool texts, Combatant? leader, bool useItemBox, bool itemBoxAddType, string itemBoxID)
    {
        if (useItemBox && !Halvex.Game.Scene.KeepsItemBoxes)
        {
            if (loot.Count > 0)
            {
                Log.Warning("Gains collection: item box \"" + itemBoxID + "\" is not kept, as the save-game settings store no item boxes; "
                    + loot.Count.ToString(CultureInfo.InvariantCulture) + " loot entries stay with the battle's gains.");
            }
            return;
        }
        int currencies = Halvex.Currencies?.Count ?? 0;
        if (money.Length != currencies)
        {
            money = new int[currencies];
        }
        Array.Clear(money);
        BattleGainsText? victory = texts ? settings!.victoryGains : null;
        foreach (IShortcut entry in loot)
        {
            int quantity = entry.Quantity;
            if (!useItemBox)
            {
                int added = 0;
                if (leader == null || !leader.Inventory.Add(entry, ref added, showNotification: true, showConsole: true, markNewContent: true))
                {
                    kept.Add(entry);
                    continue;
                }
                if (entry is ItemShortcut or EquipShortcut && added < quantity)
                {
                    // The stack's refused part stays; the entry itself may now sit in the inventory.
                    kept.Add(entry.GetCopy(quantity - added));
                }
                if (entry is MoneyShortcut)
                {
                    added = quantity;
                }
                quantity = added;
            }
            if (entry is MoneyShortcut cash)
            {
                if (cash.ID >= 0 && cash.ID < money.Length)
                {
                    money[cash.ID] += quantity;
                }
            }
            else if (victory != null)
            {
                AppendLine(itemText, victory.GetItemText(leader, entry, quantity));
            }
        }
        if (useItemBox)
        {
            Halvex.Game.Scene.AddToItemBox(itemBoxID, loot, itemBoxAddType);
        }
        if (victory != null)
        {
            for (int currency = 0; currency < money.Length; currency++)
            {
                if (money[currency] > 0)
                {
                    AppendLine(moneyText, victory.GetMoneyText(leader, currency, money[currency]));
                }
            }
        }
        loot.Clear();
        loot.AddRange(kept);
        kept.Clear();
    }

    private void CollectExperience(BattleEndSettings? settings, List<BattleGainsEntry>? entries, Group group)
    {
        bool wholeParty = settings?.wholePartyExp ?? false;
        List<Combatant> receivers = wholeParty ? group.GetGroup() : group.GetBattle();
        for (int r = 0; r < receivers.Count; r++)
        {
            Combatant receiver = receivers[r];
            ownExpText.Clear();
            ownSVText.Clear();
            CombatantStatus status = receiver.Status;
            bool dead = status.IsDead;
            if (!dead || settings?.deadExp == true)
            {
                GiveExperience(settings, entries != null, receiver);
            }
            if (!dead || settings?.deadNormalSV == true)
            {
                GiveStatusValues(settings, entries != null, receiver);
            }
            string levelUpText = string.Empty;
            bool leveled = status.CheckLevelUp(ref levelUpText);
            if (entries == null)
            {
                continue;
            }
            CombatantGainsText combatantGains = settings!.combatantGains;
            bool levelUpBox = leveled;
            if (combatantGains.showGains)
            {
                string text = combatantGains.GetGainText(receiver, ownExpText.ToString(), ownSVText.ToString(), levelUpText, leveled);
                if (text.Length > 0)
                {
                    entries.Add(new BattleGainsEntry(BattleGainsTextType.Combatant, receiver, text));
                }
                levelUpBox = leveled && !combatantGains.combineLevelUps;
            }
            if (levelUpBox && settings.levelUp.showLevelUp && levelUpText.Length > 0)
            {
                entries.Add(new BattleGainsEntry(BattleGainsTextType.LevelUp, receiver, levelUpText));
            }
        }
        expGains.Clear();
        normalSVGains.Clear();
    }

    private void GiveExperience(BattleEndSettings? settings, bool texts, Combatant receiver)
    {
        CombatantStatus status = receiver.Status;
        foreach ((int statusID, List<ExperienceLoot> list) in expGains)
        {
            if (status[statusID] is not { } value)
            {
                continue;
            }
            int sum = 0;
            foreach (ExperienceLoot gain in list)
            {
                sum += value.Setting.GetExperience(gain.experience, status.Level - gain.baseLevel, status.ClassLevel - gain.classLevel);
            }
            if (sum < 1)
            {
                continue;
            }
            int old = value.GetValue();
            int change = (int)(sum * status.ExperienceFactor);
            value.AddValue(change, isCritical: false, checkDeath: true, checkLevelUp: false,
                ignoreBarrier: false, showFlyingText: true, showConsole: true);
            if (texts)
            {
                int now = value.GetValue();
                AppendLine(expText, settings!.victoryGains.GetExperienceText(receiver, statusID, change, old, now));
                AppendLine(ownExpText, settings.combatantGains.GetExperienceText(receiver, statusID, change, old, now));
            }
        }
    }

    private void GiveStatusValues(BattleEndSettings? settings, bool texts, Combatant receiver)
    {
        CombatantStatus status = receiver.Status;
        foreach ((int statusID, int sum) in normalSVGains)
        {
            if (sum < 1 || status[statusID] is not { } value)
            {
                continue;
            }
            int old = value.GetValue();
            int oldBase = value.GetBaseValue();
            value.AddBaseValue(sum);
            value.AddValue(sum, isCritical: false, checkDeath: true, checkLevelUp: false,
                ignoreBarrier: false, showFlyingText: true, showConsole: true);
            if (texts)
            {
                int now = value.GetValue();
                int nowBase = value.GetBaseValue();
                AppendLine(svText, settings!.victoryGains.GetNormalStatusValueText(receiver, statusID, sum, old, now, oldBase, nowBase));
                AppendLine(ownSVText, settings.combatantGains.GetNormalStatusValueText(receiver, statusID, sum, old, now, oldBase, nowBase));
            }
        }
    }

    private void AddExperienceOf(Combatant combatant)
    {
        CombatantStatus status = combatant.Status;
        CombatantSetting setting = combatant.Setting;
        if (!setting.useExpReward)
        {
            for (int i = 0; i < status.Count; i++)
            {
                if (status[i] is { IsExperience: true } value && value.GetBaseValue() is var amount and not 0)
                {
                    AddExperienceReward(i, SplitExperience(amount), status.Level, status.ClassLevel);
                }
            }
            return;
        }
        if (setting.expReward == null)
        {
            return;
        }
        DifficultyFaction? multipliers = Halvex.Difficulties?.Get(GameHandler.CurrentDifficulty)?.GetMultipliers(combatant.Group.FactionID);
        foreach (ExperienceReward? reward in setting.expReward)
        {
            if (reward == null || !reward.CheckChance(combatant))
            {
                continue;
            }
            float value = reward.rewardValue.GetValue(combatant, combatant);
            float factor = multipliers != null && reward.statusID >= 0 && reward.statusID < multipliers.statusMultiplier.Length
                ? multipliers.statusMultiplier[reward.statusID]
                : 1;
            int amount = (int)(value * factor);
            if (amount != 0)
            {
                AddExperienceReward(reward.statusID, SplitExperience(amount), status.Level, status.ClassLevel);
            }
        }
    }

    private void AddStatusValueRewardsOf(Combatant combatant)
    {
        foreach (NormalStatusValueReward? reward in combatant.Setting.normalSVReward)
        {
            if (reward != null && reward.CheckChance(combatant) && reward.GetValue(combatant) is var value and not 0)
            {
                AddNormalStatusValueReward(reward.statusID, SplitStatusValue(value));
            }
        }
    }

    // A share of 0 becomes 1, also when there is nobody to share with.
    private static int SplitExperience(int amount)
    {
        if (Halvex.BattleEnd is not { splitExp: true } settings)
        {
            return amount;
        }
        Group group = Halvex.Game.ActiveGroup;
        int count = settings.wholePartyExp ? group.Size : group.BattleSize;
        int share = count > 0 ? amount / count : 0;
        return share == 0 ? 1 : share;
    }

    // No minimum: a share may be 0, and nobody to share with gives 0.
    private static int SplitStatusValue(int value)
    {
        if (Halvex.BattleEnd is not { splitNormalSV: true } settings)
        {
            return value;
        }
        Group group = Halvex.Game.ActiveGroup;
        int count = settings.wholePartyNormalSV ? group.Size : group.BattleSize;
        return count > 0 ? value / count : 0;
    }

    // Immediate collection drops the switched-on kinds of the whole store at the combatant's position.
    private void DropLoot(BaseBattle system, Combatant combatant)
    {
        if (combatant.GameObject is not { } owner
            || !(system.gainsDropItems || system.gainsDropMoney || system.gainsDropAI || system.gainsDropRecipes))
        {
            return;
        }
        Vector3 position = owner.transform.position;
        Vector3 rotation = Halvex.InventorySettings is { dropUseRotation: true } ? owner.transform.eulerAngles : Vector3.zero;
        for (int i = 0; i < loot.Count;)
        {
            IShortcut entry = loot[i];
            bool drop = entry switch
            {
                MoneyShortcut => system.gainsDropMoney,
                ItemShortcut or EquipShortcut => system.gainsDropItems,
                AIBehaviourShortcut or AIRulesetShortcut => system.gainsDropAI,
                CraftingRecipeShortcut => system.gainsDropRecipes,
                _ => false,
            };
            if (drop)
            {
                Halvex.Game.Scene.Drop(entry, position, rotation);
                loot.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    // A collection switched on without its settings counts as off; its owner is warned about once.
    private CollectBattleGainsSettings? SettingsOrWarn(BaseBattle system, CollectBattleGainsSettings? settings, string flag, string key)
    {
        if (settings == null && !warned.TryGetValue(system, out _))
        {
            warned.Add(system, system);
            Log.Warning("Data file \"battleSystem\", " + system.Type + " system: \"" + flag + "\" is on without \"" + key + "\"; no gains are collected by it.");
        }
        return settings;
    }

    /// <summary>Writes the loot, experience and status value gains into the battle's save tree, each only when it holds something.</summary>
    public void SaveGame(DataObject data)
    {
        if (loot.Count > 0)
        {
            var saved = new DataObject?[loot.Count];
            for (int i = 0; i < saved.Length; i++)
            {
                saved[i] = loot[i].SaveGame();
            }
            data.Set("loot", saved);
        }
        if (expGains.Count > 0)
        {
            var experience = new DataObject();
            foreach ((int statusID, List<ExperienceLoot> list) in expGains)
            {
                experience.Set(statusID.ToString(CultureInfo.InvariantCulture), list.ConvertAll(static gain => (DataObject?)gain.SaveGame()).ToArray());
            }
            data.Set("expGains", experience);
        }
        if (normalSVGains.Count > 0)
        {
            var statusValues = new DataObject();
            foreach ((int statusID, int sum) in normalSVGains)
            {
                statusValues.Set(statusID.ToString(CultureInfo.InvariantCulture), sum);
            }
            data.Set("normalSVGains", statusValues);
        }
    }

    /// <summary>Restores the saved gains after the store was emptied; keys that are no status value ID are skipped with a warning.</summary>
    public void LoadGame(DataObject data)
    {
        foreach (DataObject? entry in data.GetFileArray("loot") ?? [])
        {
            if (ShortcutHelper.Load(entry) is { } shortcut)
            {
                loot.Add(shortcut);
            }
        }
        if (data.GetFile("expGains")?.GetArrayData<DataObject>() is { } experience)
        {
            foreach ((string key, DataObject?[] list) in experience)
            {
                if (StatusID("expGains", key) is not { } statusID)
                {
                    continue;
                }
                foreach (DataObject? gain in list)
                {
                    if (gain != null)
                    {
                        // A damaged save may name one ID twice; nothing of either is lost.
                        AddExperienceReward(statusID, 0, 1, 1);
                        expGains[statusID][^1].LoadGame(gain);
                    }
                }
            }
        }
        if (data.GetFile("normalSVGains")?.GetData<int>() is { } statusValues)
        {
            foreach ((string key, int sum) in statusValues)
            {
                if (StatusID("normalSVGains", key) is { } statusID)
                {
                    AddNormalStatusValueReward(statusID, sum);
                }
            }
        }
    }

    private static int? StatusID(string table, string key)
    {
        if (int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id))
        {
            return id;
        }
        Log.Warning("Save game \"battle\" sub-tree: \"" + table + "\" holds the key \"" + key + "\", which is no status value ID; its gains are skipped.");
        return null;
    }

    private static void AppendLine(StringBuilder text, string line)
    {
        if (line.Length > 0)
        {
            text.Append(line).Append('\n');
        }
    }
}
