using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUI;

namespace HalvexFramework.Status;

/// <summary>
/// A combatant's status part: its base level, its death state and one status value per status value
/// definition, with the records of what developments gave per class level. It is what the status values
/// ask of their combatant. Bonuses, attributes, previews, development values and the rest of its save form
/// come with the combatant status; until then the unread part of a loaded "status" tree is written back
/// as it was read.
/// </summary>
public class CombatantStatus : ISaveData, IStatusValueOwner
{
    private readonly Combatant owner;
    private readonly StatusValue?[] values;
    private readonly CombatantEffects effects;
    private readonly BaseRetainedData saved = new();
    private Dictionary<int, Dictionary<int, int[]>>? classDevSV;
    private StatusDevelopment? currentDevelopment;
    private int currentLevel = 1;
    private CombatantDeathState deathState = CombatantDeathState.Alive;
    private int markReset;
    private int markBoundsCheck;

    public CombatantStatus(Combatant owner)
    {
        this.owner = owner;
        effects = CreateEffects();
        StatusValuesSettings? settings = Halvex.StatusValues;
        values = new StatusValue?[settings?.Count ?? 0];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = settings!.Create(i, this);
        }
    }

    public Combatant Combatant => owner;

    public CombatantEffects Effects => effects;

    /// <summary>The number of status values.</summary>
    public int Count => values.Length;

    /// <summary>The status value of the ID; none for an ID outside the status values.</summary>
    public StatusValue? this[int statusID] => statusID >= 0 && statusID < values.Length ? values[statusID] : null;

    public int Level => currentLevel;

    /// <summary>The level itself without a status development, else the development's highest level.</summary>
    public int MaxLevel => owner.Setting.noStatusDevelopment || Development == null ? currentLevel : Development.maxLevel;

    public int ClassLevel => owner.Class.Level;

    public int ClassMaxLevel => owner.Class.MaxLevel;

    /// <summary>The combatant's status development, looked up once; none with <see cref="CombatantSetting.noStatusDevelopment"/>.</summary>
    public StatusDevelopment? Development
    {
        get
        {
            if (currentDevelopment == null && !owner.Setting.noStatusDevelopment)
            {
                currentDevelopment = Halvex.StatusDevelopments?.Get(owner.Setting.statusDevelopmentID);
            }
            return currentDevelopment;
        }
    }

    public CombatantDeathState DeathState
    {
        get => deathState;
        set => deathState = value;
    }

    /// <summary>Dying counts as dead.</summary>
    public bool IsDead => deathState != CombatantDeathState.Alive;

    public bool InPreview => false;

    public int TextGroup => owner.IsPlayerControlled ? 0 : 1;

    public bool BlockStatusValueTexts => owner.Setting.blockNotificationsStatusValue;

    public bool BlockBlockingTexts => owner.Setting.blockFlyingTextsBlocking;

    public StatusValue? GetStatusValue(int statusID) => this[statusID];

    /// <summary>
    /// Sets the level and gives every value its initial value: the definition's start values without a
    /// status development, scaled by the current difficulty's multipliers for the combatant's faction.
    /// </summary>
    public virtual void Init(int level)
    {
        currentLevel = level;
        classDevSV = null;
        CombatantSetting setting = owner.Setting;
        DifficultyFaction? multipliers = Halvex.Difficulties?.Get(GameHandler.CurrentDifficulty)?.GetMultipliers(owner.Group.FactionID);
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is not { IsConsumable: false } value)
            {
                continue;
            }
            StatusValueSetting definition = value.Setting;
            int start;
            if (value.IsNormal || setting.noStatusDevelopment)
            {
                start = setting.noStatusDevelopment ? StartValue(i) : GetValueAtLevel(i, level);
            }
            else
            {
                start = definition.initExpToLevel && (value.IsNoneLevel || !definition.expFromMinimum)
                    ? GetValueAtLevel(i, level)
                    : definition.minValue;
            }
            value.InitValue(Scaled(start, multipliers, i));
        }
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is { IsConsumable: true } value)
            {
                int maxID = value.Setting.maxStatusID;
                int start = setting.noStatusDevelopment ? StartValue(maxID) : GetValueAtLevel(maxID, level);
                value.InitValue(Scaled(start, multipliers, maxID));
            }
        }
    }

    /// <summary>
    /// Recalculates every value from its base value and bounds and sends the change notices. The bonus sources
    /// (class, abilities, equipment, effects) add nothing yet.
    /// </summary>
    public virtual void ResetStatus(bool checkDeath)
    {
        foreach (StatusValue? value in values)
        {
            if (value is { IsNormal: true })
            {
                value.ResetValue(0, false);
            }
        }
        foreach (StatusValue? value in values)
        {
            value?.FinalValue(0);
        }
        foreach (StatusValue? value in values)
        {
            value?.CheckBounds(checkDeath, false);
        }
        owner.UI.MarkChange();
        owner.Equipment.CheckAvailableParts(true);
        UpdatePreview();
    }

    /// <summary>Each consumable starts at its definition's start value, as a value or in percent of its bounds.</summary>
    public virtual void SetConsumableStartValues()
    {
        foreach (StatusValue? value in values)
        {
            if (value is not { IsConsumable: true })
            {
                continue;
            }
            StatusValueSetting definition = value.Setting;
            if (definition.startSetIn == ValueSetter.Value)
            {
                value.InitValue(definition.startValue);
            }
            else
            {
                int min = value.GetMinValue();
                int max = value.GetMaxValue();
                value.InitValue(int.CreateSaturating(min + ((long)max - min) * (definition.startValue / 100f)));
            }
            value.CheckBounds(true, false);
        }
    }

    /// <summary>Runs the marked bounds check, then the marked reset, once each; then the values count their displays.</summary>
    public virtual void Tick(float delta)
    {
        if (markBoundsCheck > 0)
        {
            markBoundsCheck = 0;
            CheckStatusBounds();
        }
        if (markReset > 0)
        {
            markReset = 0;
            ResetStatus(true);
        }
        foreach (StatusValue? value in values)
        {
            value?.Tick(delta);
        }
    }

    public void CheckStatusBounds()
    {
        foreach (StatusValue? value in values)
        {
            value?.CheckBounds(false, false);
        }
        CheckDeath();
        CheckLevelUp();
    }

    public void MarkResetStatus() => markReset++;

    public void MarkStatusBoundsCheck() => markBoundsCheck++;

    /// <summary>Rebuilds the status preview; previews come with the combatant status.</summary>
    public virtual void UpdatePreview()
    {
    }

    /// <summary>The start value of the status value with <see cref="CombatantSetting.noStatusDevelopment"/>; development values come with the developments.</summary>
    public int GetValueAtLevel(int statusID, int level) => owner.Setting.noStatusDevelopment ? StartValue(statusID) : 0;

    /// <summary>The current class's development value; class development values come with the developments, so none is given yet.</summary>
    public bool GetClassValueAtLevel(int statusID, int classLevel, out int value)
    {
        value = 0;
        return false;
    }

    /// <summary>Stores what the class gave at a class level; the first record of a level stays.</summary>
    public void SetClassDevelopmentAtLevel(int classID, int level, int[] gains)
    {
        classDevSV ??= [];
        if (!classDevSV.TryGetValue(classID, out Dictionary<int, int[]>? levels))
        {
            levels = [];
            classDevSV[classID] = levels;
        }
        levels.TryAdd(level, gains);
    }

    /// <summary>The entry of exactly that class level; false when nothing long enough is recorded.</summary>
    public bool GetClassDevelopmentAtLevel(ref int value, int classID, int level, int statusID)
    {
        if (statusID < 0 || classDevSV == null || !classDevSV.TryGetValue(classID, out Dictionary<int, int[]>? levels)
            || !levels.TryGetValue(level, out int[]? gains) || statusID >= gains.Length)
        {
            return false;
        }
        value = gains[statusID];
        return true;
    }

    /// <summary>Adds the entries of every recorded class level up to the level; false when nothing is recorded for the class.</summary>
    public bool GetClassDevelopmentBonus(ref int value, int classID, int level, int statusID)
    {
        if (statusID < 0 || classDevSV == null || !classDevSV.TryGetValue(classID, out Dictionary<int, int[]>? levels))
        {
            return false;
        }
        foreach (KeyValuePair<int, int[]> entry in levels)
        {
            if (entry.Key <= level && statusID < entry.Value.Length)
            {
                value += entry.Value[statusID];
            }
        }
        return true;
    }

    /// <summary>The status gains of a new class level and their texts; development gains come with the developments.</summary>
    public virtual string IncreaseClassStatus(StatusDevelopment development, int classLevel) => string.Empty;

    /// <summary>Runs a level-up bonus for the combatant; the bonuses come with the developments.</summary>
    public virtual void LevelUpBonus(LevelUpBonus? bonus)
    {
    }

    /// <summary>Gives (or with false takes away) the current class's attack attribute start values; attributes come with the combatant status.</summary>
    public virtual void AddAttackAttributeStartValues(bool add)
    {
    }

    /// <summary>Gives (or with false takes away) the current class's defence attribute start values.</summary>
    public virtual void AddDefenceAttributeStartValues(bool add)
    {
    }

    public int GetPreviewValueMin(int statusID) => this[statusID]?.GetValue() ?? 0;

    public int GetPreviewValueMax(int statusID) => this[statusID]?.GetValue() ?? 0;

    public void SetPreviewValueMin(int statusID, int value)
    {
    }

    public bool CanChangeStatusValue(int statusID, int change) => true;

    /// <summary>The death check comes with the combatant status's death handling.</summary>
    public virtual void CheckDeath()
    {
    }

    /// <summary>The level-up check comes with the combatant status's levels.</summary>
    public virtual void CheckLevelUp()
    {
    }

    public void FireChanged() => owner.FireChanged();

    public void MarkUIChange() => owner.UI.MarkChange();

    public void StartUIFade(FadeColorSettings fade) => owner.UI.StartFade(fade, false);

    /// <summary>The kept "status" tree with the level and the death state written over it.</summary>
    public virtual DataObject SaveGame()
    {
        DataObject data = saved.GetData();
        data.Set("currentLevel", currentLevel);
        data.Set("deathState", (int)deathState);
        return data;
    }

    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        saved.SetData(data);
        data.Get("currentLevel", ref currentLevel);
        int state = (int)deathState;
        data.Get("deathState", ref state);
        deathState = (CombatantDeathState)state;
    }

    protected virtual CombatantEffects CreateEffects() => new(owner);

    private int StartValue(int statusID)
    {
        int[]? start = owner.Setting.startValue;
        return start != null && statusID >= 0 && statusID < start.Length ? start[statusID] : 0;
    }

    private static int Scaled(int value, DifficultyFaction? multipliers, int statusID) =>
        multipliers == null ? value : int.CreateSaturating(MathF.Truncate(value * multipliers.GetStatusMultiplier(statusID)));
}
