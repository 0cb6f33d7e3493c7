using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Battles;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's numbered shortcut lists (one set per class with class shortcuts), the shortcut in use, the queue
/// of new content waiting for the automatic slot rules and the combatant's own battle command shortcuts.
/// </summary>
public class CombatantShortcuts : ISaveData
{
    private readonly Combatant owner;
    private CombatantShortcutList[]? shortcutList;
    private int shortcutIndex;
    private Dictionary<int, CombatantShortcutList[]> classShortcutList = [];
    private readonly List<IShortcut> autoAdd = [];
    private DefendShortcut? defendShortcut;
    private EscapeShortcut? escapeShortcut;
    private NoneShortcut? noneShortcut;
    private GridExamineShortcut? gridExamineShortcut;
    private bool registered;

    public CombatantShortcuts(Combatant owner)
    {
        this.owner = owner;
    }

    public Combatant Owner => owner;

    /// <summary>The shortcut being targeted or used; set while its selection or action runs.</summary>
    public virtual IShortcut? Active { get; set; }

    /// <summary>Ends the active shortcut's use: the battle menu's target selection stops, and nothing is active any more.</summary>
    public virtual void DisableActive()
    {
        if (Active == null)
        {
            return;
        }
        owner.Battle.BattleMenu?.StopTargetSelection();
        Active = null;
    }

    public int ListCount => shortcutList?.Length ?? 0;

    /// <summary>The index of the current list as set; <see cref="Current"/> falls back to the first list when it lies outside.</summary>
    public int ListIndex => shortcutIndex;

    public DefendShortcut DefendShortcut => defendShortcut ??= new DefendShortcut();

    public EscapeShortcut EscapeShortcut => escapeShortcut ??= new EscapeShortcut();

    public NoneShortcut NoneShortcut => noneShortcut ??= new NoneShortcut();

    public GridExamineShortcut GridExamineShortcut => gridExamineShortcut ??= new GridExamineShortcut();

    public GridMoveShortcut? GridMoveShortcut { get; set; }

    public GridOrientationShortcut? GridOrientationShortcut { get; set; }

    /// <summary>Sets the lists up for the class (or the definition without class shortcuts).</summary>
    public virtual void Init(Class? currentClass)
    {
        if (owner.Setting.useClassShortcuts)
        {
            if (classShortcutList.TryGetValue(owner.Class.ID, out CombatantShortcutList[]? kept))
            {
                shortcutList = kept;
                return;
            }
            CreateLists(currentClass);
        }
        else
        {
            CreateLists(null);
        }
    }

    // The class's own settings, or the definition's when cl is none.
    private void CreateLists(Class? cl)
    {
        ShortcutListSettings own = cl?.shortcutLists ?? owner.Setting.shortcutLists;
        int count = own.ownShortcutListCount ? own.shortcutListCount : Halvex.ShortcutSettings?.shortcutListCount ?? 1;
        var lists = new CombatantShortcutList[Math.Max(0, count)];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = new CombatantShortcutList(owner);
        }
        shortcutList = lists;

        if (!own.replaceDefaultShortcuts && Halvex.ShortcutSettings is { } settings)
        {
            foreach (ShortcutSlotAssignment assignment in settings.defaultShortcut)
            {
                assignment.Assign(owner);
            }
        }
        foreach (ShortcutSlotAssignment assignment in own.defaultShortcut)
        {
            assignment.Assign(owner);
        }
    }

    /// <summary>Keeps the old class's lists and takes up the new class's, stored or fresh.</summary>
    public virtual void ChangeClass(int oldClassID, Class newClass)
    {
        if (!owner.Setting.useClassShortcuts)
        {
            return;
        }
        if (shortcutList != null)
        {
            classShortcutList[oldClassID] = shortcutList;
        }
        if (classShortcutList.TryGetValue(owner.Class.ID, out CombatantShortcutList[]? kept))
        {
            shortcutList = kept;
        }
        else
        {
            CreateLists(newClass);
        }
    }

    /// <summary>Drops the lists kept per class.</summary>
    public virtual void ClearClassLists() => classShortcutList = [];

    /// <summary>Renews the slots whenever the combatant's equipment changes.</summary>
    public virtual void RegisterChanges()
    {
        if (!registered)
        {
            registered = true;
            owner.Equipment.Changed += EquipmentChanged;
        }
    }

    public void EquipmentChanged(Combatant combatant)
    {
        if (combatant == owner)
        {
            UpdateShortcuts();
        }
    }

    /// <summary>Renews the own lists, then the group's shared ones.</summary>
    public void UpdateShortcuts()
    {
        foreach (CombatantShortcutList list in shortcutList ?? [])
        {
            list.UpdateShortcuts();
        }
        if (owner.HasGroup)
        {
            owner.Group.Shortcuts.UpdateShortcuts();
        }
    }

    /// <summary>The list at the current index, else the first; none without lists.</summary>
    public CombatantShortcutList? Current
    {
        get
        {
            if (shortcutList == null || shortcutList.Length == 0)
            {
                return null;
            }
            return shortcutIndex >= 0 && shortcutIndex < shortcutList.Length ? shortcutList[shortcutIndex] : shortcutList[0];
        }
    }

    /// <summary>The list; -1 or an index outside the lists is the current one.</summary>
    public CombatantShortcutList? GetList(int index) =>
        shortcutList != null && index >= 0 && index < shortcutList.Length ? shortcutList[index] : Current;

    /// <summary>Moves the current list by the change; looping wraps once, else it stops at the ends.</summary>
    public void ChangeList(int change, bool loop)
    {
        int count = ListCount;
        shortcutIndex = ShortcutListIndex.Changed(shortcutIndex, change, count, loop);
        owner.UI.MarkChange();
    }

    public void SetList(int index)
    {
        shortcutIndex = ShortcutListIndex.Clamped(index, ListCount);
        owner.UI.MarkChange();
    }

    /// <summary>Queues the shortcut for the automatic placement in the combatant's own slots.</summary>
    public virtual void AutoAdd(IShortcut? shortcut)
    {
        if (shortcut != null)
        {
            autoAdd.Add(shortcut);
        }
    }

    /// <summary>Places at most one queued shortcut per call; the queue empties once nothing is left to place.</summary>
    public virtual void CheckAutoAdd()
    {
        if (autoAdd.Count == 0)
        {
            return;
        }
        ShortcutSettings? settings = Halvex.ShortcutSettings;
        GetRuleSource(owner, arrange: false, out bool replace, out AutoShortcutSlots[] own);
        foreach (IShortcut shortcut in autoAdd)
        {
            if (!replace && settings != null && Place(settings.autoAddShortcuts, shortcut))
            {
                return;
            }
            if (Place(own, shortcut))
            {
                return;
            }
        }
        autoAdd.Clear();
    }

    private bool Place(AutoShortcutSlots[] rules, IShortcut shortcut)
    {
        foreach (AutoShortcutSlots rule in rules)
        {
            if (rule.AutoAdd(owner, shortcut))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Closes the gaps of the slot ranges the arrange rules cover.</summary>
    public void AutoArrange()
    {
        GetRuleSource(owner, arrange: true, out bool replace, out AutoShortcutSlots[] own);
        if (!replace && Halvex.ShortcutSettings is { } settings)
        {
            foreach (AutoShortcutSlots rule in settings.autoArrangeShortcuts)
            {
                rule.AutoArrange(owner);
            }
        }
        foreach (AutoShortcutSlots rule in own)
        {
            rule.AutoArrange(owner);
        }
    }

    /// <summary>Where the member's auto slot rules come from: its current class with class shortcuts, else its definition.</summary>
    internal static void GetRuleSource(Combatant member, bool arrange, out bool replace, out AutoShortcutSlots[] own)
    {
        CombatantSetting definition = member.Setting;
        ShortcutListSettings source = definition.useClassShortcuts && member.Class.Current is { } cl ? cl.shortcutLists : definition.shortcutLists;
        replace = arrange ? source.replaceDefaultAutoArrangeSlots : source.replaceDefaultAutoAddSlots;
        own = arrange ? source.autoArrangeShortcuts : source.autoAddShortcuts;
    }

    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("shortcutList", SaveLists(shortcutList ?? []));
        var classes = new DataObject();
        foreach (KeyValuePair<int, CombatantShortcutList[]> entry in classShortcutList)
        {
            classes.Set(entry.Key.ToString(CultureInfo.InvariantCulture), SaveLists(entry.Value));
        }
        data.Set("cshortcutList", classes);
        return data;
    }

    private static DataObject[] SaveLists(CombatantShortcutList[] lists) => Array.ConvertAll(lists, list => list.SaveGame());

    /// <summary>Reads the saved lists into the lists made by <see cref="Init"/>; a single saved "shortcuts" goes into the first list.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        classShortcutList = [];
        if (data == null)
        {
            return;
        }
        if (data.GetFile("shortcuts") is { } single)
        {
            if (shortcutList is { Length: > 0 })
            {
                shortcutList[0].LoadGame(single);
            }
            return;
        }
        if (data.GetFileArray("shortcutList") is { } saved && shortcutList != null)
        {
            for (int i = 0; i < saved.Length && i < shortcutList.Length; i++)
            {
                shortcutList[i].LoadGame(saved[i]);
            }
        }
        if (data.GetFile("cshortcutList")?.GetArrayData<DataObject?>() is { } classes)
        {
            foreach (KeyValuePair<string, DataObject?[]> entry in classes)
            {
                if (!int.TryParse(entry.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int classID))
                {
                    Log.Warning("Saved shortcuts: \"cshortcutList\" key \"" + entry.Key + "\" is no decimal class ID; its lists are skipped.");
                    continue;
                }
                var lists = new CombatantShortcutList[entry.Value.Length];
                for (int i = 0; i < lists.Length; i++)
                {
                    lists[i] = new CombatantShortcutList(owner);
                    lists[i].LoadGame(entry.Value[i]);
                }
                classShortcutList[classID] = lists;
            }
        }
    }
}
