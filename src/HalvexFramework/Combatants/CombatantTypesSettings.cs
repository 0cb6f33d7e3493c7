
namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantType"/> entries.</summary>
public class CombatantTypesSettings : LanguageDataListSettings<CombatantType>, ITypeTree
{
    public CombatantTypesSettings(HalvexProjectAsset project)
    {
        data = [new CombatantType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "combatantTypes";

    protected override string EntryWord => "CombatantType";

    // An id outside the list is no type at all, not the first one.
    public bool IsSubType(int typeID, int parentTypeID) => SettingsList.Contains(data, typeID) && data[typeID].IsSubTypeOf(parentTypeID);

    public void AddTypeToList(int typeID, int parentTypeID, List<int> list)
    {
        if (SettingsList.Contains(data, typeID))
        {
            data[typeID].AddTypeToList(parentTypeID, list);
        }
    }

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data with that real id, an empty one for a bad index.</summary>
    public CombatantType GetCopy(int index)
    {
        if (SettingsList.CopyOf(data, index) is not { } copy)
        {
            return new CombatantType();
        }
        copy.RealID = index;
        return copy;
    }

    protected override CombatantType CreateEntry() => new("New");
}
