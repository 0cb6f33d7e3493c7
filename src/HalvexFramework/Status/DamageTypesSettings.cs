
namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="DamageType"/> entries.</summary>
public class DamageTypesSettings : BaseListSettings<DamageType>
{
    public DamageTypesSettings(HalvexProjectAsset project)
    {
        // The "Damage" and "Evade" entries of the default animation types.
        data = [new DamageType("Default", 7, 7, 8)];
        Load(project);
    }

    public override string FILENAME => "damageTypes";

    protected override string EntryWord => "DamageType";

    protected override bool ParenthesisedNotFound => true;

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data, an empty one for a bad index; its real id is left unset.</summary>
    public DamageType GetCopy(int index) => SettingsList.CopyOf(data, index) ?? new DamageType();

    protected override DamageType CreateEntry() => new("New");

    protected override string GetEntryName(DamageType entry) => entry.name;
}
