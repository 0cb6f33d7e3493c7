using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>
/// A change of a status value per second that a combatant definition makes in the field or in battles. The
/// fractions it gathers are each combatant's own, kept by the caller, since combatants share the record.
/// </summary>
public class StatusTimeChange : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public bool ignoreBarrier;
    public bool showText;
    public bool showConsole;

    /// <summary>Change once per whole second instead of every tick.</summary>
    public bool forcePerSecond;

    /// <summary>The change per second, with the combatant as user and target.</summary>
    public FloatValue value = new(0);

    public bool minCheck;
    public int minValue;
    public bool maxCheck;
    public int maxValue = 9999;

    /// <summary>Changes the combatant's value for the seconds, unless it is out of the checked range or at its maximum.</summary>
    public void Tick(float seconds, Combatant combatant, ref TimeChangeProgress progress)
    {
        if (combatant.Status[statusID] is not { } status)
        {
            return;
        }
        int current = status.GetValue();
        if ((minCheck && current < minValue) || (maxCheck && current > maxValue) || status.MaxReached())
        {
            return;
        }
        if (!forcePerSecond)
        {
            Calculate(seconds, combatant, ref progress);
            return;
        }
        progress.seconds += seconds;
        if (progress.seconds >= 1)
        {
            Calculate(1, combatant, ref progress);
            progress.seconds -= 1;
        }
    }

    /// <summary>Adds the whole points of the change gathered over the seconds; the fraction stays for later.</summary>
    public void Calculate(float seconds, Combatant combatant, ref TimeChangeProgress progress)
    {
        progress.change += value.GetValue(combatant, combatant) * seconds;
        float whole = MathF.Truncate(progress.change);
        if (whole == 0)
        {
            return;
        }
        progress.change -= whole;
        combatant.Status[statusID]?.AddValue(int.CreateSaturating(whole), isCritical: false, checkDeath: true, checkLevelUp: false,
            ignoreBarrier: ignoreBarrier, showFlyingText: showText, showConsole: showConsole);
    }
}
