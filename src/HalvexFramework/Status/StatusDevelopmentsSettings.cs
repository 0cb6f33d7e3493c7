namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusDevelopment"/> entries.</summary>
public class StatusDevelopmentsSettings : BaseListSettings<StatusDevelopment>
{
    public StatusDevelopmentsSettings(HalvexProjectAsset project)
    {
        data = [new StatusDevelopment("Default Development")];
        Load(project);
    }

    public override string FILENAME => "statusDevelopments";

    protected override string EntryWord => "StatusDevelopment";

    protected override string GetEntryName(StatusDevelopment entry) => entry.name;

    protected override StatusDevelopment CreateEntry() => new("New Development");

    /// <summary>A new status value grows every development by its entry: a default curve over the levels, none for a consumable.</summary>
    public override void DataAdded(HalvexDataType type, int index)
    {
        base.DataAdded(type, index);
        if (type == HalvexDataType.StatusValue)
        {
            StatusValueAdded();
        }
    }

    /// <summary>Upkeep after a status value was added: every development's entry for the newest one.</summary>
    public void StatusValueAdded()
    {
        StatusValuesSettings? values = Halvex.StatusValues;
        if (values == null || values.Count == 0 || values.Get(values.Count - 1) is not { } setting)
        {
            return;
        }
        int newest = values.Count - 1;
        foreach (StatusDevelopment? development in data)
        {
            if (development == null)
            {
                continue;
            }
            if (development.statusValue.Length <= newest)
            {
                Array.Resize(ref development.statusValue, newest + 1);
            }
            development.statusValue[newest] = setting.IsConsumable
                ? null
                : new LearnStatusValue(development.maxLevel, setting.minValue, setting.maxValue);
        }
    }

    /// <summary>
    /// Upkeep after status value <paramref name="index"/> changed its kind: every development's entry for it is
    /// emptied for a consumable or made a new default curve, and only a normal value keeps its upgrades.
    /// </summary>
    public void SetStatusValueType(int index, StatusValueType type)
    {
        if (Halvex.StatusValues?.Get(index) is not { } setting)
        {
            return;
        }
        foreach (StatusDevelopment? development in data)
        {
            if (development == null)
            {
                continue;
            }
            if (index >= 0 && index < development.statusValue.Length)
            {
                development.statusValue[index] = setting.IsConsumable
                    ? null
                    : new LearnStatusValue(development.maxLevel, setting.minValue, setting.maxValue);
            }
            if (!setting.IsNormal)
            {
                development.upgrade = Array.FindAll(development.upgrade, leaf => leaf == null || leaf.statusID != index);
            }
        }
    }

    /// <summary>Upkeep after status value <paramref name="index"/> got new bounds: every curve for it keeps within them.</summary>
    public void StatusValueMinMaxChanged(int index, int min, int max)
    {
        foreach (StatusDevelopment? development in data)
        {
            if (development != null && index >= 0 && index < development.statusValue.Length
                && development.statusValue[index]?.levelValue is { } curve)
            {
                for (int i = 0; i < curve.Length; i++)
                {
                    curve[i] = curve[i] < min ? min : curve[i] > max ? max : curve[i];
                }
            }
        }
    }
}
