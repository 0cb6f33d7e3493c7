/*
 * Answers the questions status values ask of their owner: lookups read Values, level, bonus and
 * preview queries return constants, and death checks and change notices are only counted. Values
 * take their owner at construction, so create the owner first and assign Values afterwards.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace Benchmarks.Status;

/// <summary>A combatant's status as its values see it, with fixed levels and no effects, previews or listeners.</summary>
public sealed class ScenarioStatusOwner : IStatusValueOwner
{
    public StatusValue[] Values { get; set; } = [];

    public int Notices { get; private set; }

    public int DeathChecks { get; private set; }

    public Combatant Combatant { get; } = new();

    public int Level => 1;

    public int MaxLevel => 10;

    public int ClassLevel => 1;

    public int ClassMaxLevel => 10;

    public bool InPreview => false;

    public int TextGroup => 0;

    public bool BlockStatusValueTexts => false;

    public bool BlockBlockingTexts => false;

    /// <summary>
    /// The ID is the index into Values; with three values, -1 and 3 both give null.
    /// </summary>
    public StatusValue? GetStatusValue(int statusID) => statusID >= 0 && statusID < Values.Length ? Values[statusID] : null;

    public int GetValueAtLevel(int statusID, int level) => 0;

    /// <summary>
    /// The out parameter must be assigned even when returning false, hence the 0.
    /// </summary>
    public bool GetClassValueAtLevel(int statusID, int classLevel, out int value)
    {
        value = 0;
        return false;
    }

    public int GetPreviewValueMin(int statusID) => 0;

    public int GetPreviewValueMax(int statusID) => 0;

    public void SetPreviewValueMin(int statusID, int value)
    {
    }

    public bool CanChangeStatusValue(int statusID, int change) => true;

    /// <summary>
    /// Only counts, so a value reaching its minimum changes nothing else here.
    /// </summary>
    public void CheckDeath() => DeathChecks++;

    public void CheckLevelUp()
    {
    }

    public void MarkResetStatus()
    {
    }

    public void FireChanged() => Notices++;

    public void MarkUIChange()
    {
    }

    public void StartUIFade(FadeColorSettings fade)
    {
    }
}
