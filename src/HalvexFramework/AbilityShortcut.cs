using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework;

/// <summary>
/// A learned ability at run time: the ability, its learned level and the level in use, level points, a new
/// mark and its own variables. Ability levels, use and automatic level-ups come with the abilities.
/// </summary>
public class AbilityShortcut : IShortcut, ISaveData
{
    private AbilityActionType type = AbilityActionType.Ability;
    private int id;
    private int level = 1;
    private int useLevel = 1;
    private int lvlPoints;
    private bool isTemporary;
    private bool isNewContent;
    private string name = string.Empty;
    private VariableHandler? variables;

    public AbilityShortcut()
    {
    }

    public AbilityShortcut(int id, int lvl, AbilityActionType type)
    {
        this.id = id;
        this.type = type;
        level = Math.Max(1, lvl);
        useLevel = level;
    }

    public int ID => id;

    public AbilityActionType Type => type;

    /// <summary>The definition; entry 0 of the abilities list for an ID outside it.</summary>
    public Ability? Setting => Halvex.Abilities?.Get(id);

    public int TypeID => Setting?.abilityType ?? 0;

    /// <summary>The learned level, at least 1; a new level is also the level in use.</summary>
    public int Level
    {
        get => level;
        set
        {
            if (value != level)
            {
                level = Math.Max(1, value);
            }
            useLevel = level;
        }
    }

    public int UseLevel => useLevel;

    public int LevelPoints => lvlPoints;

    public bool IsTemporary
    {
        get => isTemporary;
        set => isTemporary = value;
    }

    public bool IsNewContent
    {
        get => isNewContent;
        set => isNewContent = value;
    }

    public bool HasVariables => variables != null;

    /// <summary>The instance's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variables ??= new VariableHandler(false);

    /// <summary>The level used from now on, held within 1 and the learned level.</summary>
    public virtual void SetUseLevel(int lvl)
    {
        useLevel = Math.Clamp(lvl, 1, level);
    }

    /// <summary>An independent copy through the save form, with a copy of the variables.</summary>
    public virtual AbilityShortcut GetCopy()
    {
        var copy = new AbilityShortcut();
        copy.LoadGame(SaveGame());
        copy.isTemporary = isTemporary;
        if (variables != null)
        {
            copy.Variables.LoadGame(variables.SaveGame());
        }
        return copy;
    }

    /// <summary>Listens to the combatant's experience for automatic level-ups; no ability levels up on its own until the abilities come.</summary>
    public virtual void RegisterStatusChanges(Combatant? combatant)
    {
    }

    public virtual void UnregisterStatusChanges(Combatant? combatant)
    {
    }

    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("type", (int)type);
        data.Set("id", id);
        data.Set("level", level);
        data.Set("useLevel", useLevel);
        data.Set("lvlPoints", lvlPoints);
        data.Set("isNewContent", isNewContent);
        data.Set("name", name);
        data.Set("_type", GetType().Name);
        return data;
    }

    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        int kind = (int)type;
        data.Get("type", ref kind);
        type = (AbilityActionType)kind;
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("useLevel", ref useLevel);
        data.Get("lvlPoints", ref lvlPoints);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
    }
}
