using Engine.Content;

namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="CombatantSetting"/> entries.</summary>
public class CombatantsSettings : BaseLanguageListSettings<CombatantSetting>
{
    public CombatantsSettings(HalvexProjectAsset project)
    {
        data = [new CombatantSetting("Default Combatant")];
        Load(project);
    }

    public override string FILENAME => "combatants";

    protected override string EntryWord => "Combatant";

    protected override CombatantSetting CreateEntry() => new("New");

    protected override string GetEntryName(CombatantSetting entry) => entry.GetName();

    protected override string GetEntryDescription(CombatantSetting entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(CombatantSetting entry) => entry.GetIconOrFirst();
}
