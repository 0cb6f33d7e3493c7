using System.Globalization;
using HalvexFramework.Abilities;

namespace HalvexFramework.Combatants;

/// <summary>The class ability of each class a combatant had, made once for a class and kept when it returns to it.</summary>
internal sealed class CombatantClassAbilities
{
    private readonly Dictionary<int, AbilityShortcut> classAbility = [];

    /// <summary>The class ability of the class, or none.</summary>
    public AbilityShortcut? Get(int classID) => classAbility.GetValueOrDefault(classID);

    /// <summary>Makes the class's class ability when it has one and none was made; the new shortcut, else none.</summary>
    public AbilityShortcut? Update(int classID, Class? current)
    {
        if (classAbility.ContainsKey(classID) || current is not { useClassAbility: true, classAbility: { } selection })
        {
            return null;
        }
        AbilityShortcut entry = selection.CreateShortcut(AbilityActionType.Ability);
        classAbility[classID] = entry;
        return entry;
    }

    /// <summary>The class abilities under their class IDs.</summary>
    public DataObject SaveGame()
    {
        var classes = new DataObject();
        foreach ((int classID, AbilityShortcut entry) in classAbility)
        {
            classes.Set(classID.ToString(CultureInfo.InvariantCulture), entry.SaveGame());
        }
        return classes;
    }

    // Each saved class ability replaces the one initialisation made for its class, with its level and experience.
    public void LoadGame(DataObject? data)
    {
        if (data?.GetData<DataObject>() is not { } saved)
        {
            return;
        }
        int classes = Halvex.Classes?.Count ?? 0;
        foreach ((string key, DataObject entry) in saved)
        {
            if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int classID) && classID < classes && entry != null)
            {
                classAbility[classID] = AbilityEntries.Load(entry, AbilityActionType.Ability);
            }
        }
    }
}
