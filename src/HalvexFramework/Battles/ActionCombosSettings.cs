/*
 * Holds the project's action combos, starting from one default entry and then loading the
 * project's data.
 */
namespace HalvexFramework.Battles;

/// <summary>The project's list of <see cref="ActionComboSettings"/> entries.</summary>
public class ActionCombosSettings : BaseListSettings<ActionComboSettings>
{
    public ActionCombosSettings(HalvexProjectAsset project)
    {
        // Assigned before Load, so the default cannot overwrite loaded entries.
        data = [new ActionComboSettings { name = "Default Combo" }];
        Load(project);
    }

    public override string FILENAME => "actionCombos";

    protected override string EntryWord => "ActionComboSettings";

    protected override string GetEntryName(ActionComboSettings entry) => entry.name;
}
