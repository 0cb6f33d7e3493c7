using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantSetting"/> entries, from which combatants are made.</summary>
public class CombatantsSettings : LanguageDataListSettings<CombatantSetting>
{
    public CombatantsSettings(HalvexProjectAsset project)
    {
        data = [new CombatantSetting("Default Combatant")];
        Load(project);
    }

    public override string FILENAME => "combatants";

    protected override string EntryWord => "Combatant";

    /// <summary>
    /// A new combatant of the definition at the index, its parts made and its group joined (a new group of
    /// faction 0 without one); not yet initialised: its maker calls <see cref="Combatant.Init()"/> next.
    /// None for an index outside the list.
    /// </summary>
    public Combatant? Create(int index, Group? group)
    {
        if (index < 0 || index >= data.Length)
        {
            return null;
        }
        var combatant = new Combatant();
        combatant.BaseInit(data[index], index, group, false);
        return combatant;
    }

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data with that real id, an empty one for a bad index.</summary>
    public CombatantSetting GetCopy(int index)
    {
        var copy = new CombatantSetting();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
            copy.RealID = index;
        }
        return copy;
    }

    /// <summary>
    /// Upkeep after status value <paramref name="index"/> changed its kind, whatever the new kind: start values
    /// without a development drop to 0, and its experience rewards and time changes are removed.
    /// </summary>
    public void SetStatusValueType(int index, StatusValueType type)
    {
        foreach (CombatantSetting? setting in data)
        {
            if (setting == null)
            {
                continue;
            }
            if (setting.noStatusDevelopment && setting.startValue != null && index >= 0 && index < setting.startValue.Length)
            {
                setting.startValue[index] = 0;
            }
            if (setting.expReward != null)
            {
                setting.expReward = Array.FindAll(setting.expReward, reward => reward == null || StatusIDOf(reward) != index);
            }
            setting.fieldStatusChange = Array.FindAll(setting.fieldStatusChange, change => change == null || StatusIDOf(change) != index);
            setting.battleStatusChange = Array.FindAll(setting.battleStatusChange, change => change == null || StatusIDOf(change) != index);
        }
    }

    /// <summary>Upkeep after the levels of status development <paramref name="index"/> changed: the start levels of its definitions stay within them.</summary>
    public void StatusDevelopmentLevels(int index)
    {
        if (Halvex.StatusDevelopments?.Get(index) is not { } development)
        {
            return;
        }
        foreach (CombatantSetting? setting in data)
        {
            if (setting != null && setting.statusDevelopmentID == index)
            {
                development.AdjustLevel(ref setting.startLevel);
            }
        }
    }

    protected override CombatantSetting CreateEntry() => new("New");

    // Experience rewards and time changes both keep the status value they are for as "statusID".
    private static int StatusIDOf(BaseData record)
    {
        int statusID = 0;
        record.GetData().Get("statusID", ref statusID);
        return statusID;
    }
}
