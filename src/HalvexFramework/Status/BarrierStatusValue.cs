using HalvexFramework.Attributes;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>A consumable status value that takes a share of each loss of the value it shields.</summary>
public class BarrierStatusValue : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;

    /// <summary>Percent of each loss the barrier takes, for the owner as user and target; at most 100.</summary>
    public FloatValue consumedDamage = new(100);

    /// <summary>The barrier takes its whole share even beyond what it can still lose.</summary>
    public bool fullConsume;

    /// <summary>Lets the barrier take its share of the loss; the change keeps what is left.</summary>
    public void Consume(IStatusValueOwner owner, ref int change, bool isCritical, bool checkDeath, bool checkLevelUp, bool showFlyingText, bool showConsole)
    {
        if (Share(owner, change, out StatusValue? value, out int share))
        {
            value.AddValue(share, isCritical, checkDeath, checkLevelUp, false, showFlyingText, showConsole);
            change -= share;
        }
    }

    /// <summary>As <see cref="Consume"/> on the preview values.</summary>
    public void ConsumePreview(IStatusValueOwner owner, ref int change, int[] values)
    {
        if (Share(owner, change, out StatusValue? value, out int share))
        {
            value.AddValuePreview(share, values, false);
            change -= share;
        }
    }

    private bool Share(IStatusValueOwner owner, int change, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out StatusValue? value, out int share)
    {
        share = 0;
        value = owner.GetStatusValue(statusID);
        // A barrier outside the status values, or one that leads back to a value passing on its loss, is skipped.
        if (value == null || value.InBarrierPass)
        {
            return false;
        }
        int potential = value.GetConsumePotential();
        if (potential < 1)
        {
            return false;
        }
        float percent = Math.Min(consumedDamage.GetValue(owner.Combatant, owner.Combatant), 100f);
        if (!(percent > 0))
        {
            return false;
        }
        share = int.CreateSaturating(percent * change / 100f);
        if (!fullConsume && (long)share + potential < 0)
        {
            share = -potential;
        }
        return true;
    }
}
