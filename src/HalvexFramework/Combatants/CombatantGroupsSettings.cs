
namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantGroup"/> templates.</summary>
public class CombatantGroupsSettings : BaseListSettings<CombatantGroup>
{
    public CombatantGroupsSettings(HalvexProjectAsset project)
    {
        data = [new CombatantGroup("Default Group")];
        Load(project);
    }

    public override string FILENAME => "combatantGroups";

    protected override string EntryWord => "CombatantGroup";

    protected override bool ParenthesisedNotFound => true;

    /// <summary>A new group of the faction made from the template at the index; none for an index outside the list.</summary>
    public Group? Create(int index, int factionID) =>
        index >= 0 && index < data.Length ? data[index].CreateGroup(factionID) : null;

    /// <summary>A new template filled from entry <paramref name="index"/>'s data, an empty one for a bad index; its real id comes with the next numbering.</summary>
    public CombatantGroup GetCopy(int index)
    {
        var copy = new CombatantGroup();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
        }
        return copy;
    }

    protected override CombatantGroup CreateEntry() => new("New");

    protected override string GetEntryName(CombatantGroup entry) => entry.name;
}
