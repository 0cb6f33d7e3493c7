/*
 * Logs status calls before handing them to the base, so entries caused by the base work follow,
 * and supplies RecordingEffects as the effects.
 */
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingStatus(RecordingCombatant owner) : CombatantStatus(owner)
{
    public override void Init(int level)
    {
        owner.Log.Add($"status.Init {level}");
        base.Init(level);
    }

    public override void ResetStatus(bool checkDeath)
    {
        owner.Log.Add($"status.ResetStatus {checkDeath}");
        base.ResetStatus(checkDeath);
    }

    public override void SetConsumableStartValues()
    {
        owner.Log.Add("status.SetConsumableStartValues");
        base.SetConsumableStartValues();
    }

    public override void LoadGame(DataObject? data)
    {
        // Writes a pair: the death state as it stands before loading, and whether data was given.
        owner.Log.Add($"status.LoadGame {(DeathState, data != null)}");
        base.LoadGame(data);
    }

    /// <summary>
    /// The cast fits because the constructor accepts only a RecordingCombatant as owner.
    /// </summary>
    protected override CombatantEffects CreateEffects() => new RecordingEffects((RecordingCombatant)Combatant);
}
