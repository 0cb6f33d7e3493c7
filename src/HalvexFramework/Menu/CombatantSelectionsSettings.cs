/*
 * Seeds a one-entry list, then loads from the project, while the overrides give the shared list
 * base its file name, wording, new entries and entry names.
 */
namespace HalvexFramework.Menu;

/// <summary>The project's list of <see cref="CombatantSelection"/> dialogs.</summary>
public class CombatantSelectionsSettings : BaseListSettings<CombatantSelection>
{
    public CombatantSelectionsSettings(HalvexProjectAsset project)
    {
        // Must stay ahead of Load: assigned afterwards, this array would replace whatever loading
        // had put in data.
        data = [new CombatantSelection { name = "Default" }];
        Load(project);
    }

    public override string FILENAME => "combatantSelections";

    protected override string EntryWord => "CombatantSelection";

    protected override bool ParenthesisedNotFound => true;

    protected override CombatantSelection CreateEntry() => new() { name = "New" };

    protected override string GetEntryName(CombatantSelection entry) => entry.name;
}
