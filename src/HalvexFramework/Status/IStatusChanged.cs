using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A listener for the changes of a combatant that can alter what its status requirements answer. The status
/// requirements an owner depends on subscribe it to exactly the change events they read; each callback has
/// the form of its event, so unsubscribing removes the same handler again.
/// </summary>
public interface IStatusChanged
{
    void AttackAttributeChanged(Combatant combatant, int attributeID, int subID, float change);

    void DefenceAttributeChanged(Combatant combatant, int attributeID, int subID, float change);

    void DefenceAttributeIDChanged(Combatant combatant, int attributeID, int id);

    void StatusValueChanged(Combatant combatant, int statusID, int change);

    void StatusEffectChanged(Combatant combatant, int effectID);

    void LevelChanged(Combatant combatant, int level);

    void ClassLevelChanged(Combatant combatant, int level);

    void ClassChanged(Combatant combatant, int classID);

    void AbilitiesChanged(Combatant combatant);

    void EquipmentChanged(Combatant combatant);

    void CombatantGroupChanged(Combatant combatant);

    void CombatantInventoryChanged(Combatant combatant);

    void CombatantBattleStateChanged(Combatant combatant);

    void CombatantActionStateChanged(Combatant combatant);

    void CombatantCastingStateChanged(Combatant combatant);

    void CombatantChoosingStateChanged(Combatant combatant);

    void CombatantTurnStateChanged(Combatant combatant);

    void CombatantGridMoveRangeChanged(Combatant combatant);

    void CombatantResearchChanged(Combatant combatant);

    void CombatantAIChanged(Combatant combatant);

    void CombatantActionBarChanged(Combatant combatant);
}
