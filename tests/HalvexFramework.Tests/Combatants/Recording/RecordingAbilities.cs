/*
 * Writes the calls made on a combatant's abilities into that combatant's log. The class,
 * development and equipment hooks only log and skip the base behaviour, while loading is logged
 * first and then really done.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingAbilities(RecordingCombatant owner) : CombatantAbilities(owner)
{
    public override void UpdateClassAbility() => owner.Log.Add("abilities.UpdateClassAbility");

    /// <summary>
    /// Tells whose development arrived: the one held by the owner's setting logs as definition,
    /// another one as class.
    /// </summary>
    public override void InitDevelopment(LearnAbilitySetting development) =>
        owner.Log.Add(development == owner.Setting.abilityDevelopment ? "abilities.Init definition" : "abilities.Init class");

    public override void ResetEquipmentAttacks() => owner.Log.Add("abilities.ResetEquipmentAttacks");

    public override void ResetEquipmentAbilities() => owner.Log.Add("abilities.ResetEquipmentAbilities");

    public override void LoadGame(DataObject? data)
    {
        owner.Log.Add("abilities.LoadGame");
        base.LoadGame(data);
    }
}
