/*
 * Turns automatic checks, status change hooks and start effects into log entries; the base
 * versions are not called, so these calls neither apply nor hook anything.
 */
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingEffects(RecordingCombatant owner) : CombatantEffects(owner)
{
    public override void CheckAuto() => owner.Log.Add("effects.CheckAuto");

    public override void RegisterStatusChanges() => owner.Log.Add("effects.Register");

    public override void UnregisterStatusChanges() => owner.Log.Add("effects.Unregister");

    public override void SetStartEffects() => owner.Log.Add("effects.SetStartEffects");
}
