using Engine.Content;

namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantType"/> entries.</summary>
public class CombatantTypesSettings : BaseLanguageListSettings<CombatantType>
{
    public CombatantTypesSettings(HalvexProjectAsset project)
    {
        data = [new CombatantType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "combatantTypes";

    protected override string EntryWord => "CombatantType";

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

    protected override string GetEntryName(CombatantType entry) => entry.GetName();

    protected override string GetEntryDescription(CombatantType entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(CombatantType entry) => entry.GetIconOrFirst();
}
