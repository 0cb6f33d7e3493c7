using System.Globalization;
using Engine.Diagnostics;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="StatusEffectSetting"/> entries, "statusEffects"; an entry's index is its effect ID.</summary>
public class StatusEffectsSettings : LanguageDataListSettings<StatusEffectSetting>
{
    public StatusEffectsSettings(HalvexProjectAsset project)
    {
        data = [new StatusEffectSetting("Default Effect")];
        Load(project);
        WarnMissingData();
    }

    public override string FILENAME => "statusEffects";

    protected override string EntryWord => "StatusEffect";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public StatusEffectSetting? GetCopy(int index)
    {
        StatusEffectSetting? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    /// <summary>A new instance of the entry, not applied, with one condition per condition of the entry; none for an index outside the list.</summary>
    public StatusEffect? Create(int index) => index >= 0 && index < data.Length && data[index] != null ? new StatusEffect(index) : null;

    /// <summary>The automatic apply and remove check of every entry, in list order.</summary>
    public void CheckAuto(Combatant combatant)
    {
        for (int i = 0; i < data.Length; i++)
        {
            data[i]?.CheckAuto(combatant);
        }
    }

    /// <summary>Registers every automatic entry on the status changes its apply, then its remove, requirements read.</summary>
    public void RegisterStatusChanges(Combatant combatant) => ChangeRegistrations(combatant, register: true);

    /// <summary>Takes back exactly the registrations of <see cref="RegisterStatusChanges"/>.</summary>
    public void UnregisterStatusChanges(Combatant combatant) => ChangeRegistrations(combatant, register: false);

    private void ChangeRegistrations(Combatant combatant, bool register)
    {
        foreach (StatusEffectSetting? entry in data)
        {
            if (entry is { autoApply: true })
            {
                ChangeRegistration(combatant, entry.applyRequirement, entry, register);
            }
        }
        foreach (StatusEffectSetting? entry in data)
        {
            if (entry is { autoRemove: true })
            {
                ChangeRegistration(combatant, entry.removeRequirement, entry, register);
            }
        }
    }

    private static void ChangeRegistration(Combatant combatant, StatusRequirement[] requirements, StatusEffectSetting entry, bool register)
    {
        if (register)
        {
            StatusRequirement.Register(combatant, requirements, entry);
        }
        else
        {
            StatusRequirement.Unregister(combatant, requirements, entry);
        }
    }

    protected override StatusEffectSetting CreateEntry() => new("New");

    // An entry that asks for a chance, a duration or an interval without its data would have nothing to
    // compute: it always hits, lasts 0 and never changes over time, and the data is reported once here.
    private void WarnMissingData()
    {
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i] is not { } entry)
            {
                continue;
            }
            var missing = new List<string>();
            if (entry.useHitChance && entry.hitChance == null)
            {
                missing.Add("\"useHitChance\" without \"hitChance\" (always hits)");
            }
            if (entry.endAfter != EndAfterType.None && entry.endAfterDuration == null)
            {
                missing.Add("\"endAfter\" " + ((int)entry.endAfter).ToString(CultureInfo.InvariantCulture) + " without \"endAfterDuration\" (lasts 0)");
            }
            for (int k = 0; k < entry.condition.Length; k++)
            {
                if (entry.condition[k] is { IsChangeStatus: true, setOn: StatusConditionSetOn.Time, setEvery: null })
                {
                    missing.Add("\"condition\" " + k.ToString(CultureInfo.InvariantCulture) + " changing over time without \"setEvery\" (never changes)");
                }
            }
            if (missing.Count > 0)
            {
                Log.Warning("Data file \"" + FILENAME + "\": entry " + i.ToString(CultureInfo.InvariantCulture) + " (\"" + entry.GetName() + "\"): "
                    + string.Join("; ", missing) + ".");
            }
        }
    }
}
