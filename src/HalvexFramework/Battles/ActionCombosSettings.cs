namespace HalvexFramework.Battles;

/// <summary>The project's list of <see cref="ActionComboSettings"/> entries.</summary>
public class ActionCombosSettings : BaseListSettings<ActionComboSettings>
{
    public ActionCombosSettings(HalvexProjectAsset project)
    {
        data = [new ActionComboSettings()];
        Load(project);
    }

    public override string FILENAME => "actionCombos";

    protected override string EntryWord => "ActionComboSettings";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(ActionComboSettings entry) => string.Empty;
}
