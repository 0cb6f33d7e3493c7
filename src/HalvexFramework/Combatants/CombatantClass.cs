using System.Globalization;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's class: the current class, a class level for every class it has been in and the class
/// experience it had in the classes it left. Changing back to a class resumes it where it was left.
/// </summary>
public class CombatantClass : ISaveData
{
    private readonly Combatant owner;
    private readonly Dictionary<int, int> currentClassLevel = [];
    private readonly Dictionary<int, int> classLevelExp = [];
    private Class? currentClass;
    private int currentClassID;

    public CombatantClass(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>The combatant reached a new class level.</summary>
    public event LevelChanged? LevelChanged;

    /// <summary>The combatant changed its class.</summary>
    public event ClassChanged? Changed;

    public Combatant Owner => owner;

    /// <summary>The current class; entry 0 of the classes list for an ID outside it. Cached while the ID stays.</summary>
    public Class? Current
    {
        get
        {
            if (currentClass == null || currentClass.RealID != currentClassID)
            {
                currentClass = Halvex.Classes?.Get(currentClassID);
            }
            return currentClass;
        }
    }

    public int ID => currentClassID;

    /// <summary>The level of the current class; a class without one starts at the definition's start class level.</summary>
    public int Level
    {
        get
        {
            if (!currentClassLevel.TryGetValue(currentClassID, out int level))
            {
                level = owner.Setting.startClassLevel;
                currentClassLevel[currentClassID] = level;
            }
            return level;
        }
    }

    /// <summary>The highest level of the current class: its development's, else the level itself.</summary>
    public int MaxLevel => Current?.Development is { } development ? development.maxLevel : Level;

    /// <summary>The stored level of the class; 0 for a class never held.</summary>
    public int GetLevel(int classID) => currentClassLevel.GetValueOrDefault(classID);

    /// <summary>The class experience remembered from when the combatant left the class; false when there is none.</summary>
    public bool GetClassExperience(int classID, out int value) => classLevelExp.TryGetValue(classID, out value);

    public void Clear()
    {
        currentClassID = 0;
        currentClassLevel.Clear();
        classLevelExp.Clear();
    }

    public virtual void Init(int classID, int classLevel)
    {
        currentClassID = classID;
        currentClassLevel[classID] = classLevel;
    }

    /// <summary>Changes to the class with everything the flags ask for on the way; changing to the current class runs every step too.</summary>
    public virtual void Change(int classID, bool unequipAll, bool forgetAbilities, bool learnAbilities, bool resetClassLevel,
        bool removeOldBonus, bool statusBonus, bool resetAtkAttrStart, bool resetDefAttrStart)
    {
        CombatantStatus status = owner.Status;
        owner.ClearControlMaps();
        if (unequipAll)
        {
            owner.Equipment.UnequipAll();
        }

        RememberClassExperience(status);
        Class? oldClass = Current;
        StatusDevelopment? oldDevelopment = oldClass?.Development;
        if (resetAtkAttrStart)
        {
            status.AddAttackAttributeStartValues(false);
        }
        if (resetDefAttrStart)
        {
            status.AddDefenceAttributeStartValues(false);
        }
        if (forgetAbilities && oldClass != null)
        {
            owner.Abilities.ForgetDevelopment(oldClass.abilityDevelopment);
        }
        if (oldDevelopment != null && removeOldBonus)
        {
            ChangeNormalValues(status, -1);
        }

        int oldClassID = currentClassID;
        currentClassID = classID;
        currentClass = null;
        _ = Level;

        owner.Abilities.UpdateClassAbility();
        owner.Equipment.CheckAvailableParts(false);
        Class? newClass = Current;
        StatusDevelopment? newDevelopment = newClass?.Development;
        if (resetAtkAttrStart)
        {
            status.AddAttackAttributeStartValues(true);
        }
        if (resetDefAttrStart)
        {
            status.AddDefenceAttributeStartValues(true);
        }
        if (resetClassLevel && newClass is { useClassLevel: true })
        {
            currentClassLevel[currentClassID] = owner.Setting.startClassLevel;
        }
        if (newDevelopment != null)
        {
            InitNewClassValues(status, statusBonus);
        }
        if (learnAbilities && newClass != null)
        {
            owner.Abilities.InitDevelopment(newClass.abilityDevelopment);
        }
        owner.Equipment.CheckAvailableParts(true);
        if (newClass != null)
        {
            owner.Shortcuts.ChangeClass(oldClassID, newClass);
        }
        status.MarkResetStatus();
        Changed?.Invoke(owner, currentClassID);
        owner.FireChanged();
    }

    /// <summary>One class level up; the level-up text, empty when the class has no class level or is at its highest.</summary>
    public virtual string LevelUp()
    {
        Class? current = Current;
        StatusDevelopment? development = current?.Development;
        if (current == null || development == null || Level >= development.maxLevel)
        {
            return string.Empty;
        }

        int level = Level + 1;
        currentClassLevel[currentClassID] = level;
        CombatantSetting setting = owner.Setting;
        if (!setting.blockFlyingTextsLevelUp)
        {
            Halvex.BattleTexts?.ShowClassLevelUpFlyingText(level.ToString(CultureInfo.InvariantCulture), owner);
        }
        TextSystem.LevelUpText? texts = Halvex.BattleEnd?.levelUp;
        string levelText = texts?.GetClassLevelUpText(owner, currentClassID, level) ?? string.Empty;
        string statusText = owner.Status.IncreaseClassStatus(development, level);
        string abilityText = owner.Abilities.LearnDevelopment(current.abilityDevelopment);
        string result = texts?.GetLevelText(owner, levelText, statusText, abilityText) ?? string.Empty;
        if (Halvex.ConsoleSettings is { displayLevelUp: true } console
            && (setting.ownConsoleLevelUpClass ? setting.consoleLevelUpClass : console.levelUpClass) is { } line)
        {
            line.Print(owner, current, level);
        }
        owner.Status.LevelUpBonus(current.ownLvlUp ? current.lvlUp : Halvex.BattleSettings?.cLvlUp);
        LevelChanged?.Invoke(owner, level);
        owner.FireChanged();
        return result;
    }

    /// <summary>Sets the class experience to what the next class level needs, then levels up once.</summary>
    public virtual string ForceLevelUp()
    {
        if (Current?.Development == null)
        {
            return string.Empty;
        }
        CombatantStatus status = owner.Status;
        int next = Level + 1;
        for (int i = 0; i < status.Count; i++)
        {
            if (status[i] is { IsClassLevel: true } value && status.GetClassValueAtLevel(i, next, out int needed))
            {
                value.SetValue(needed, isCritical: false, checkDeath: true, checkLevelUp: false,
                    ignoreBarrier: false, showFlyingText: false, showConsole: false);
            }
        }
        return LevelUp();
    }

    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("currentClassID", currentClassID);
        data.Set("clvl", Write(currentClassLevel));
        data.Set("clvlexp", Write(classLevelExp));
        return data;
    }

    public virtual void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        data.Get("currentClassID", ref currentClassID);
        Read(data.GetFile("clvl"), currentClassLevel, true);
        Read(data.GetFile("clvlexp"), classLevelExp, false);
    }

    // With several class-level experience values the last one in ID order is remembered. Its current value:
    // experience grows there, while its base stays where the class level began.
    private void RememberClassExperience(CombatantStatus status)
    {
        for (int i = 0; i < status.Count; i++)
        {
            if (status[i] is { IsClassLevel: true } value)
            {
                classLevelExp[currentClassID] = value.RealValue;
            }
        }
    }

    // The class bonus of the current class at its level, taken away (sign -1) or given (sign 1) to every normal value.
    private void ChangeNormalValues(CombatantStatus status, int sign)
    {
        for (int i = 0; i < status.Count; i++)
        {
            if (status[i] is { IsNormal: true } value)
            {
                int bonus = ClassBonus(status, i);
                if (bonus != 0)
                {
                    AddToValue(value, sign * bonus);
                }
            }
        }
    }

    private void InitNewClassValues(CombatantStatus status, bool statusBonus)
    {
        int[] gains = new int[status.Count];
        for (int i = 0; i < status.Count; i++)
        {
            StatusValue? value = status[i];
            if (value == null)
            {
                continue;
            }
            if (value.IsClassLevel)
            {
                if (!classLevelExp.TryGetValue(currentClassID, out int experience))
                {
                    status.GetClassValueAtLevel(i, Level, out experience);
                }
                value.InitValue(experience);
            }
            else if (value.IsNormal && statusBonus)
            {
                int gain = ClassBonus(status, i);
                if (gain != 0)
                {
                    gains[i] = gain;
                    AddToValue(value, gain);
                }
            }
        }
        status.SetClassDevelopmentAtLevel(currentClassID, Level, gains);
    }

    // The gains stored for the class up to its level when there are any, else what its development gives at that level.
    private int ClassBonus(CombatantStatus status, int statusID)
    {
        int stored = 0;
        if (status.GetClassDevelopmentBonus(ref stored, currentClassID, Level, statusID))
        {
            return stored;
        }
        status.GetClassValueAtLevel(statusID, Level, out int value);
        return value;
    }

    private static void AddToValue(StatusValue value, int change)
    {
        value.AddBaseValue(change);
        value.AddValue(change, isCritical: false, checkDeath: true, checkLevelUp: true,
            ignoreBarrier: false, showFlyingText: false, showConsole: false);
    }

    private static DataObject Write(Dictionary<int, int> levels)
    {
        var data = new DataObject();
        foreach (KeyValuePair<int, int> entry in levels)
        {
            data.Set(entry.Key.ToString(CultureInfo.InvariantCulture), entry.Value);
        }
        return data;
    }

    // Keys are decimal class IDs; a key that is no number or names no class is left out.
    private static void Read(DataObject? data, Dictionary<int, int> into, bool levels)
    {
        if (data?.GetData<int>() is not { } entries)
        {
            return;
        }
        int count = Halvex.Classes?.Count ?? 0;
        foreach (KeyValuePair<string, int> entry in entries)
        {
            if (int.TryParse(entry.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int classID)
                && classID >= 0 && classID < count)
            {
                into[classID] = levels
                    ? CombatantStatus.LoadedLevel(Halvex.Classes!.Get(classID)?.Development, entry.Value, "clvl/" + entry.Key, true)
                    : entry.Value;
            }
        }
    }
}
