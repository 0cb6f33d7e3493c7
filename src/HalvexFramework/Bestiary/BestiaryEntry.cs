using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Bestiary;

/// <summary>
/// The player's bestiary entry of one combatant definition (with separation, of one class, level and class level):
/// the areas where it was met, and what of it is known, none once the entry is complete. Shown as content it is
/// its combatant definition, with its class where other content shows its type.
/// </summary>
public class BestiaryEntry : ISaveData, IContent, IMarkNewContent
{
    /// <summary>The areas where the combatant was met, in order of first meeting.</summary>
    public readonly List<int> areaIDs = [];

    /// <summary>What is known; none exactly when the entry is complete.</summary>
    public BestiaryStatus? status = new();

    /// <summary>Areas added since the player last looked at the entry.</summary>
    public readonly List<int> newAreaIDs = [];

    private int combatantID = -1;
    private int classID;
    private int level = 1;
    private int classLevel = 1;
    private bool isNewContent;
    private bool statusChanged;
    private Combatant? displayCopy;

    /// <summary>A new, all-unknown entry of the key.</summary>
    public BestiaryEntry(string key)
    {
        Clear();
        Init(key);
    }

    /// <summary>A stored entry of the key.</summary>
    public BestiaryEntry(string key, DataObject? data)
    {
        LoadGame(data);
        Init(key);
    }

    public int ID => combatantID;

    public int ClassID => classID;

    public int Level => level;

    public int ClassLevel => classLevel;

    /// <summary>The knowledge changed since the player last looked at the entry.</summary>
    public bool StatusChanged
    {
        get => statusChanged;
        internal set
        {
            statusChanged = value;
            displayCopy = null;
        }
    }

    /// <summary>Set true: forgets the flags; set false: starts again from all unknown. Either change marks the entry.</summary>
    public bool IsComplete
    {
        get => status == null;
        set
        {
            if (value == (status == null))
            {
                return;
            }
            status = value ? null : new BestiaryStatus();
            displayCopy = null;
            MarkNewContent.Bestiary?.MarkEachChange(this);
        }
    }

    /// <summary>Set false: the knowledge counts as seen, but an entry with new areas stays new.</summary>
    public bool IsNewContent
    {
        get => isNewContent;
        set
        {
            if (value == isNewContent)
            {
                return;
            }
            isNewContent = value;
            if (!value)
            {
                statusChanged = false;
                if (newAreaIDs.Count > 0)
                {
                    isNewContent = true;
                }
            }
            Halvex.Game.Bestiary.MarkDataChanged(false);
        }
    }

    /// <summary>The combatant type of the definition; -1 without one.</summary>
    public int TypeID => Definition?.typeID ?? -1;

    private CombatantSetting? Definition =>
        Halvex.Combatants is { } list && combatantID >= 0 && combatantID < list.Count ? list.data[combatantID] : null;

    /// <summary>Empties the areas and starts from all unknown.</summary>
    public void Clear()
    {
        areaIDs.Clear();
        newAreaIDs.Clear();
        status = new BestiaryStatus();
        displayCopy = null;
    }

    /// <summary>Completes the entry once every flag is known.</summary>
    public void CheckComplete()
    {
        if (status is { IsComplete: true })
        {
            IsComplete = true;
        }
    }

    /// <summary>-1: every new area was seen; another id: that area was. Either way the knowledge counts as seen.</summary>
    public void UnmarkID(int id)
    {
        if (id == -1)
        {
            newAreaIDs.Clear();
        }
        else
        {
            newAreaIDs.Remove(id);
        }
        statusChanged = false;
    }

    /// <summary>
    /// The entry's combatant to show, in a group of its own and in no battle or registry: at the entry's class and
    /// levels with its start inventory, equipment and effects, but without the init event, which a display copy must
    /// not run. Kept until the entry's knowledge changes; none for an entry without a definition. Its start draws
    /// (chances of the start inventory) leave the game's random numbers as they were, so that showing a notice
    /// changes nothing of a seeded play.
    /// </summary>
    public Combatant? GetCombatant()
    {
        if (displayCopy != null)
        {
            return displayCopy;
        }
        if (Definition == null)
        {
            return null;
        }
        Engine.Runtime.RandomState drawn = Engine.Runtime.EngineRandom.State;
        Combatant? combatant = Halvex.Combatants!.Create(combatantID, null);
        combatant?.Init(level, classLevel, classID, useStartInventory: true, useStartEquipment: true, useInitEvent: false, useStatusEffects: true);
        Engine.Runtime.EngineRandom.State = drawn;
        if (combatant == null)
        {
            return null;
        }
        combatant.Bestiary = this;
        return displayCopy = combatant;
    }

    public IContentSimple? GetTypeContent() => Halvex.Classes?.Get(classID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetName() => Definition?.GetName() ?? string.Empty;

    public string GetDescription() => Definition?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => Definition?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => Definition?.GetIcon();

    public GUIContent GetContent() => Definition?.GetContent() ?? new GUIContent(string.Empty);

    public DataObject SaveGame()
    {
        var data = new DataObject();
        if (areaIDs.Count > 0)
        {
            data.Set("areaIDs", areaIDs.ToArray());
        }
        if (newAreaIDs.Count > 0)
        {
            data.Set("newAreaIDs", newAreaIDs.ToArray());
        }
        if (status != null)
        {
            data.Set("status", status.SaveGame());
        }
        else
        {
            data.Set("complete", true);
        }
        data.Set("isNewContent", isNewContent);
        data.Set("statusChanged", statusChanged);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        data.Get("areaIDs", out int[] areas);
        areaIDs.AddRange(areas);
        data.Get("newAreaIDs", out int[] newAreas);
        newAreaIDs.AddRange(newAreas);
        isNewContent = false;
        statusChanged = false;
        data.Get("isNewContent", ref isNewContent);
        data.Get("statusChanged", ref statusChanged);
        bool complete = false;
        data.Get("complete", ref complete);
        status = complete ? null : new BestiaryStatus(data.GetFile("status"));
    }

    // Every part must be a number: a key of another form names no combatant, and the handler drops such entries.
    private void Init(string key)
    {
        if (combatantID != -1)
        {
            return;
        }
        if (Halvex.Game.Bestiary.Settings.separation)
        {
            string[] parts = key.Split('-');
            if (parts.Length == 4 && Parse(parts[0], out int id) && Parse(parts[1], out int cls) && Parse(parts[2], out int lvl)
                && Parse(parts[3], out int clsLvl))
            {
                (combatantID, classID, level, classLevel) = (id, cls, lvl, clsLvl);
            }
        }
        else if (Parse(key, out int id))
        {
            combatantID = id;
            if (Definition is { } definition)
            {
                (classID, level, classLevel) = (definition.startClassID, definition.startLevel, definition.startClassLevel);
            }
        }
    }

    private static bool Parse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
