
namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusEffectType"/> entries, "statusEffectTypes".</summary>
public class StatusEffectTypesSettings : LanguageDataListSettings<StatusEffectType>
{
    public StatusEffectTypesSettings(HalvexProjectAsset project)
    {
        data = [new StatusEffectType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "statusEffectTypes";

    protected override string EntryWord => "StatusEffectType";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public StatusEffectType? GetCopy(int index)
    {
        StatusEffectType? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override StatusEffectType CreateEntry() => new("New");
}
