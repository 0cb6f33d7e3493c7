using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Bestiary;

/// <summary>
/// The game's bestiary: the entries by key, learned while battles run and completed, added and removed by scans
/// and event steps; the known areas and types the bestiary menus page through, rebuilt only when a query finds
/// them stale; one <see cref="Changed"/> per frame however many changes the frame made (fired by
/// <see cref="FireChanged"/> from the menu handler's tick). While the settings do not use the bestiary nothing
/// is learned, added, completed or removed.
/// </summary>
public class BestiaryHandler : ISaveData, INotifyChanged
{
    private readonly OrderedDictionary<string, BestiaryEntry> information = [];
    private readonly List<int> areas = [];
    private readonly List<int> areaTypes = [];
    private readonly List<int> combatantTypes = [];
    private readonly List<int> newAreas = [];
    private readonly List<int> newAreaTypes = [];
    private readonly List<int> newCombatantTypes = [];

    // Keys are made once per key parts, so learning in battle builds no strings.
    private readonly Dictionary<(int, int, int, int), string> keys = [];
    private BestiarySettings settings = new();
    private readonly ChangeBatch changes;

    public BestiaryHandler()
    {
        // The game's clear takes the settings; the handler is made with the run, before any are loaded.
        changes = new ChangeBatch(() => Changed?.Invoke());
    }

    /// <summary>The entries or their marks changed; fired at most once a frame, never during the change.</summary>
    public event Notify? Changed;

    public BestiarySettings Settings => settings;

    /// <summary>The battle AI sees enemies only as far as the bestiary knows them.</summary>
    public bool UseInBattleAI => settings.useBestiary && settings.useInBattleAI;

    public bool IsEmpty => information.Count == 0;

    public int Count => information.Count;

    /// <summary>The entries in the order they were added.</summary>
    public IEnumerable<KeyValuePair<string, BestiaryEntry>> Entries => information;

    private static Combatant? Leader => Halvex.Game.ActiveGroup.Leader;

    public void Clear()
    {
        SetSettings();
        information.Clear();
        areas.Clear();
        areaTypes.Clear();
        combatantTypes.Clear();
        newAreas.Clear();
        newAreaTypes.Clear();
        newCombatantTypes.Clear();
        changes.Mark();
    }

    /// <summary>Takes the game settings' bestiary settings again.</summary>
    public void SetSettings()
    {
        settings = Halvex.GameSettings?.bestiary ?? new BestiarySettings();
        keys.Clear();
    }

    /// <summary>Makes the derived lists stale; asks for <see cref="Changed"/>, or with false withdraws a pending one.</summary>
    public void MarkDataChanged(bool fireChanged)
    {
        changes.Mark();
        if (!fireChanged)
        {
            changes.Withdraw();
        }
    }

    /// <summary>Asks for <see cref="Changed"/> while the derived lists are stale.</summary>
    public void CheckDataChanged() => changes.Confirm();

    public void FireChanged() => changes.Flush();

    /// <summary>
    /// The key of an entry: without separation the combatant id alone, so every class and level of a definition
    /// shares one entry; with it the four parts joined by "-".
    /// </summary>
    public string CreateKey(int combatantID, int classID, int level, int classLevel)
    {
        (int, int, int, int) parts = settings.separation ? (combatantID, classID, level, classLevel) : (combatantID, 0, 0, 0);
        if (!keys.TryGetValue(parts, out string? key))
        {
            key = settings.separation
                ? string.Join('-', Number(combatantID), Number(classID), Number(level), Number(classLevel))
                : Number(combatantID);
            keys.Add(parts, key);
        }
        return key;
    }

    public string CreateKey(Combatant combatant) =>
        CreateKey(combatant.ID, combatant.Class.ID, combatant.Status.Level, combatant.Class.Level);

    public BestiaryEntry? GetEntry(string key) => information.TryGetValue(key, out BestiaryEntry? entry) ? entry : null;

    public BestiaryEntry? GetEntry(int combatantID, int classID, int level, int classLevel) =>
        GetEntry(CreateKey(combatantID, classID, level, classLevel));

    public BestiaryEntry? GetEntry(Combatant combatant) => GetEntry(CreateKey(combatant));

    public bool IsKnown(string key) => information.ContainsKey(key);

    public bool IsKnown(int combatantID, int classID, int level, int classLevel) => IsKnown(CreateKey(combatantID, classID, level, classLevel));

    public bool IsKnown(Combatant combatant) => IsKnown(CreateKey(combatant));

    public bool IsComplete(string key) => GetEntry(key) is { IsComplete: true };

    public bool IsComplete(int combatantID, int classID, int level, int classLevel) => IsComplete(CreateKey(combatantID, classID, level, classLevel));

    public bool IsComplete(Combatant combatant) => IsComplete(CreateKey(combatant));

    /// <summary>
    /// Completes the entry in the areas, adding it when needed; a definition that cannot be scanned gets a blank
    /// entry unless <paramref name="ignoreNotScanable"/>, one without bestiary entry none unless <paramref name="ignoreNoEntry"/>.
    /// </summary>
    public void SetComplete(int combatantID, int classID, int level, int classLevel, int[] areaIDs, bool ignoreNotScanable, bool ignoreNoEntry) =>
        SetComplete(Definition(combatantID), CreateKey(combatantID, classID, level, classLevel), areaIDs, ignoreNotScanable, ignoreNoEntry);

    public void SetComplete(Combatant combatant, int[] areaIDs, bool ignoreNotScanable, bool ignoreNoEntry) =>
        SetComplete(combatant.Setting, CreateKey(combatant), areaIDs, ignoreNotScanable, ignoreNoEntry);

    /// <summary>Adds an all-unknown entry in the areas; a known entry is left as it is.</summary>
    public void AddBlank(int combatantID, int classID, int level, int classLevel, int[] areaIDs, bool ignoreNoEntry) =>
        AddBlank(Definition(combatantID), CreateKey(combatantID, classID, level, classLevel), areaIDs, ignoreNoEntry);

    public void AddBlank(Combatant combatant, int[] areaIDs, bool ignoreNoEntry) =>
        AddBlank(combatant.Setting, CreateKey(combatant), areaIDs, ignoreNoEntry);

    public void Remove(int combatantID, int classID, int level, int classLevel) => Remove(CreateKey(combatantID, classID, level, classLevel));

    public void Remove(Combatant combatant) => Remove(CreateKey(combatant));

    /// <summary>Removes the entry of the key, with the removed notification.</summary>
    public void Remove(string key)
    {
        if (!settings.useBestiary || !information.Remove(key, out BestiaryEntry? entry))
        {
            return;
        }
        MarkDataChanged(true);
        Notify(settings.entryRemovedNotification, entry);
    }

    /// <summary>The enemy joins a battle: learns what is learned on meeting and records the current area.</summary>
    public void Encounter(Combatant combatant) => Learn(combatant, BestiaryLearnType.Encounter);

    /// <summary>A player-controlled combatant attacks the enemy.</summary>
    public void Attack(Combatant combatant) => Learn(combatant, BestiaryLearnType.Attack);

    /// <summary>The enemy attacks a player-controlled combatant.</summary>
    public void AttackedBy(Combatant combatant) => Learn(combatant, BestiaryLearnType.AttackedBy);

    /// <summary>The enemy is defeated after a player-controlled combatant attacked it.</summary>
    public void Killed(Combatant combatant) => Learn(combatant, BestiaryLearnType.Death);

    /// <summary>A player-controlled combatant hits the enemy with the attack sub-attribute; adds the entry whatever <see cref="BestiarySettings.autoAddEntry"/> says.</summary>
    public void SetAttackAttribute(Combatant combatant, int attributeID, int subAttributeID) =>
        LearnAttribute(combatant, settings.attackAttribute.learnOn == BestiaryLearnType.Attack, true, attributeID, subAttributeID);

    /// <summary>The enemy hits a player-controlled combatant, which defends with the defence sub-attribute.</summary>
    public void SetDefenceAttribute(Combatant combatant, int attributeID, int subAttributeID) =>
        LearnAttribute(combatant, settings.defenceAttribute.learnOn == BestiaryLearnType.AttackedBy, false, attributeID, subAttributeID);

    /// <summary>The entries met in the area; -1: all entries.</summary>
    public List<BestiaryEntry> GetEntriesByArea(int areaID)
    {
        var list = new List<BestiaryEntry>();
        GetEntriesByArea(areaID, list);
        return list;
    }

    public void GetEntriesByArea(int areaID, List<BestiaryEntry> list)
    {
        UpdateListsWhenStale();
        if (areaID != -1 && !areas.Contains(areaID))
        {
            return;
        }
        foreach (BestiaryEntry entry in information.Values)
        {
            if (areaID == -1 || entry.areaIDs.Contains(areaID))
            {
                list.Add(entry);
            }
        }
    }

    /// <summary>The entries of the combatant type (with <paramref name="checkParent"/>, or below it); -1: all entries.</summary>
    public List<BestiaryEntry> GetEntriesByType(bool checkParent, int typeID)
    {
        var list = new List<BestiaryEntry>();
        GetEntriesByType(checkParent, typeID, list);
        return list;
    }

    public void GetEntriesByType(bool checkParent, int typeID, List<BestiaryEntry> list)
    {
        UpdateListsWhenStale();
        if (typeID != -1 && !checkParent && !combatantTypes.Contains(typeID))
        {
            return;
        }
        foreach (BestiaryEntry entry in information.Values)
        {
            int type = entry.TypeID;
            if (typeID == -1 || type == typeID || (checkParent && CombatantTypeBelow(type, typeID)))
            {
                list.Add(entry);
            }
        }
    }

    /// <summary>The types of the entries on the level below <paramref name="parentType"/>, each once.</summary>
    public List<int> GetCombatantTypes(int parentType)
    {
        UpdateListsWhenStale();
        return TypeLists.ShownBelow(Halvex.CombatantTypes, combatantTypes, parentType);
    }

    public bool HasCombatantType(bool checkParent, int typeID, bool checkNewContent)
    {
        UpdateListsWhenStale();
        return CheckCombatantType(checkParent, typeID, checkNewContent ? newCombatantTypes : combatantTypes);
    }

    public bool CheckCombatantType(bool checkParent, int typeID, List<int> list) => TypeLists.Holds(Halvex.CombatantTypes, list, typeID, checkParent);

    /// <summary>Whether an entry that is new and changed is of one of the types (ids below 0 are skipped).</summary>
    public bool HasNewCombatantTypes(bool checkParent, List<int> types)
    {
        UpdateListsWhenStale();
        return TypeLists.HoldsAny(Halvex.CombatantTypes, newCombatantTypes, types, checkParent);
    }

    /// <summary>The types of the known areas on the level below <paramref name="parentType"/>, each once.</summary>
    public List<int> GetAreaTypes(int parentType)
    {
        UpdateListsWhenStale();
        return TypeLists.ShownBelow(Halvex.AreaTypes, areaTypes, parentType);
    }

    public bool HasAreaType(bool checkParent, int typeID, bool checkNewContent)
    {
        UpdateListsWhenStale();
        return CheckAreaType(checkParent, typeID, checkNewContent ? newAreaTypes : areaTypes);
    }

    public bool HasNewAreaTypes(bool checkParent, List<int> types)
    {
        UpdateListsWhenStale();
        return TypeLists.HoldsAny(Halvex.AreaTypes, newAreaTypes, types, checkParent);
    }

    /// <summary>A copy of the known areas.</summary>
    public List<int> GetAreas()
    {
        UpdateListsWhenStale();
        return [.. areas];
    }

    /// <summary>The known areas of the area type (with <paramref name="checkParent"/>, or below it); -1: all.</summary>
    public List<int> GetAreasByType(bool checkParent, int typeID)
    {
        var list = new List<int>();
        GetAreasByType(checkParent, typeID, list);
        return list;
    }

    public void GetAreasByType(bool checkParent, int typeID, List<int> list)
    {
        UpdateListsWhenStale();
        if (typeID != -1 && !checkParent && !areaTypes.Contains(typeID))
        {
            return;
        }
        foreach (int area in areas)
        {
            int type = AreaTypeOf(area);
            if (typeID == -1 || type == typeID || (checkParent && AreaTypeBelow(type, typeID)))
            {
                list.Add(area);
            }
        }
    }

    /// <summary>Whether a new entry has the area as new; answers from the lists as they stand.</summary>
    public bool HasNewArea(int areaID) => newAreas.Contains(areaID);

    public DataObject SaveGame()
    {
        var data = new DataObject();
        foreach (KeyValuePair<string, BestiaryEntry> entry in information)
        {
            data.Set(entry.Key, entry.Value.SaveGame());
        }
        return data;
    }

    /// <summary>
    /// Restores the stored entries; keys of neither form, and entries naming a combatant or class the project no
    /// longer has, are dropped with one warning saying how many.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data?.GetData<DataObject>() is not { Count: > 0 } stored)
        {
            return;
        }
        int combatants = Halvex.Combatants?.Count ?? 0;
        int classes = Halvex.Classes?.Count ?? 0;
        int dropped = 0;
        foreach (KeyValuePair<string, DataObject> saved in stored)
        {
            var entry = new BestiaryEntry(saved.Key, saved.Value);
            if (entry.ID >= 0 && entry.ID < combatants && entry.ClassID >= 0 && entry.ClassID < classes)
            {
                information[saved.Key] = entry;
            }
            else
            {
                dropped++;
            }
        }
        if (dropped > 0)
        {
            Engine.Diagnostics.Log.Warning("Save game: \"game/bestiary\" holds " + Number(dropped)
                + " entries whose key names no combatant of \"combatants\" and class of \"classes\" (or was saved with the other separation setting); they were dropped.");
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static CombatantSetting? Definition(int combatantID) =>
        Halvex.Combatants is { } list && combatantID >= 0 && combatantID < list.Count ? list.data[combatantID] : null;

    private static bool CombatantTypeBelow(int type, int parentType) => Halvex.CombatantTypes?.IsSubType(type, parentType) ?? false;

    private static int AreaTypeOf(int area) => Halvex.Areas is { } list && area >= 0 && area < list.Count ? list.data[area].typeID : -1;

    private static bool AreaTypeBelow(int type, int parentType) => Halvex.AreaTypes?.IsSubType(type, parentType) ?? false;

    // Only enemies of the player's group, of definitions that have bestiary entries, while the bestiary is used.
    private bool Learns(Combatant combatant) =>
        settings.useBestiary && !combatant.Setting.noBestiaryEntry && Leader is { } leader && leader.IsEnemy(combatant);

    private static bool CheckAreaType(bool checkParent, int typeID, List<int> list) => TypeLists.Holds(Halvex.AreaTypes, list, typeID, checkParent);

    private void Learn(Combatant combatant, BestiaryLearnType type)
    {
        if (!Learns(combatant))
        {
            return;
        }
        string key = CreateKey(combatant);
        bool encounter = type == BestiaryLearnType.Encounter;
        if (GetEntry(key) is { IsComplete: true })
        {
            if (encounter)
            {
                AddArea(key, Halvex.Game.AreaID);
            }
            return;
        }
        bool changed = false;
        BestiaryEntry? entry = settings.autoAddEntry ? AddNew(key) : null;
        if (!combatant.Setting.notScanable)
        {
            if (settings.statusValue.learnOn == type)
            {
                BestiaryStatus status = (entry ??= AddNew(key)).status!;
                changed |= !status.statusValues;
                status.statusValues = true;
            }
            if (settings.equipment.learnOn == type)
            {
                BestiaryStatus status = (entry ??= AddNew(key)).status!;
                changed |= !status.equipment;
                status.equipment = true;
            }
            // Attack attributes learned on attacks come one sub-attribute at a time, and so do defence attributes
            // learned on being attacked.
            if (settings.attackAttribute.learnOn == type && type != BestiaryLearnType.Attack)
            {
                changed |= (entry ??= AddNew(key)).status!.SetAllAttackAttributes(true);
            }
            if (settings.defenceAttribute.learnOn == type && type != BestiaryLearnType.AttackedBy)
            {
                changed |= (entry ??= AddNew(key)).status!.SetAllDefenceAttributes(true);
            }
            if (settings.defenceAttributeID.learnOn == type)
            {
                changed |= (entry ??= AddNew(key)).status!.SetAllDefenceAttributeIDs(true);
            }
            if (entry != null && changed)
            {
                entry.StatusChanged = true;
                MarkNewContent.Bestiary?.MarkEachChange(entry);
            }
        }
        if (entry != null)
        {
            entry.CheckComplete();
            if (!encounter)
            {
                MarkDataChanged(true);
            }
            if (entry.IsComplete)
            {
                Notify(settings.entryCompletedNotification, entry);
            }
            else if (changed)
            {
                Notify(settings.entryUpdatedNotification, entry);
            }
        }
        if (encounter)
        {
            AddArea(key, Halvex.Game.AreaID);
        }
    }

    private void LearnAttribute(Combatant combatant, bool learnsOne, bool attack, int attributeID, int subAttributeID)
    {
        if (!learnsOne || !Learns(combatant))
        {
            return;
        }
        string key = CreateKey(combatant);
        if (IsComplete(key))
        {
            return;
        }
        BestiaryEntry entry = AddNew(key);
        bool changed = false;
        if (!combatant.Setting.notScanable)
        {
            BestiaryStatus status = entry.status!;
            if (attack ? status.SetAttackAttribute(attributeID, subAttributeID, true) : status.SetDefenceAttribute(attributeID, subAttributeID, true))
            {
                entry.StatusChanged = true;
                MarkNewContent.Bestiary?.MarkEachChange(entry);
                changed = true;
            }
        }
        entry.CheckComplete();
        MarkDataChanged(true);
        if (entry.IsComplete)
        {
            Notify(settings.entryCompletedNotification, entry);
        }
        else if (changed)
        {
            Notify(settings.entryUpdatedNotification, entry);
        }
    }

    private void SetComplete(CombatantSetting? definition, string key, int[] areaIDs, bool ignoreNotScanable, bool ignoreNoEntry)
    {
        if (!ignoreNotScanable && definition is { notScanable: true })
        {
            AddBlank(definition, key, areaIDs, ignoreNoEntry);
            return;
        }
        if (!settings.useBestiary || (!ignoreNoEntry && definition is { noBestiaryEntry: true }))
        {
            return;
        }
        BestiaryEntry entry = AddNew(key);
        foreach (int area in areaIDs)
        {
            if (area >= 0 && !entry.areaIDs.Contains(area))
            {
                entry.areaIDs.Add(area);
                entry.newAreaIDs.Add(area);
            }
        }
        entry.IsComplete = true;
        MarkDataChanged(true);
    }

    private void AddBlank(CombatantSetting? definition, string key, int[] areaIDs, bool ignoreNoEntry)
    {
        if (!settings.useBestiary || (!ignoreNoEntry && definition is { noBestiaryEntry: true }) || IsKnown(key))
        {
            return;
        }
        BestiaryEntry entry = AddNew(key);
        foreach (int area in areaIDs)
        {
            if (area >= 0)
            {
                entry.areaIDs.Add(area);
                entry.newAreaIDs.Add(area);
            }
        }
        MarkDataChanged(true);
    }

    private BestiaryEntry AddNew(string key)
    {
        if (information.TryGetValue(key, out BestiaryEntry? entry))
        {
            return entry;
        }
        entry = new BestiaryEntry(key);
        information.Add(key, entry);
        entry.StatusChanged = true;
        MarkNewContent.Bestiary?.MarkFirstAdd(entry);
        Notify(settings.entryAddedNotification, entry);
        return entry;
    }

    // No area is current in places such as the arena: nothing is recorded then, since -1 would show as the first area.
    private void AddArea(string key, int area)
    {
        if (area >= 0 && GetEntry(key) is { } entry && !entry.areaIDs.Contains(area))
        {
            entry.areaIDs.Add(area);
            entry.newAreaIDs.Add(area);
            MarkNewContent.Bestiary?.MarkEachAdd(entry);
        }
        changes.Mark();
    }

    // A notice neither shown nor heard needs no display copy.
    private void Notify(BestiaryNotification notification, BestiaryEntry entry)
    {
        if (notification.show || notification.playSound)
        {
            notification.Show(entry.GetCombatant(), settings.queueNotifications);
        }
    }

    private void UpdateListsWhenStale()
    {
        if (!changes.IsStale)
        {
            return;
        }
        areas.Clear();
        areaTypes.Clear();
        combatantTypes.Clear();
        newAreas.Clear();
        newAreaTypes.Clear();
        newCombatantTypes.Clear();
        foreach (BestiaryEntry entry in information.Values)
        {
            int type = entry.TypeID;
            Join(combatantTypes, type);
            if (entry.IsNewContent && entry.StatusChanged)
            {
                Join(newCombatantTypes, type);
            }
            foreach (int area in entry.areaIDs)
            {
                Join(areas, area);
                Join(areaTypes, AreaTypeOf(area));
            }
            if (entry.IsNewContent)
            {
                foreach (int area in entry.newAreaIDs)
                {
                    Join(newAreas, area);
                    Join(newAreaTypes, AreaTypeOf(area));
                }
            }
        }
        changes.Rebuilt();
    }

    private static void Join(List<int> list, int id)
    {
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }
}
