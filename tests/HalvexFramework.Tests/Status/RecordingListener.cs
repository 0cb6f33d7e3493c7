/*
 * Records status change callbacks so that tests can check which ones came and in what order. Every
 * callback goes through one private method, which appends to two lists at once: the bare name in
 * one, and the name with any detail in the other. The combatant, the amounts and the other
 * arguments are dropped, except for a status value's ID.
 */
using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>Writes the name of every callback it gets, and with the status value's ID for status value changes.</summary>
internal sealed class RecordingListener : IStatusChanged
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Runs parallel to Calls: entry n in both lists stems from the same callback. The two differ
    /// only for status value changes.
    /// </summary>
    public List<string> Details { get; } = [];

    public void AttackAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => Add(nameof(AttackAttributeChanged));

    public void DefenceAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => Add(nameof(DefenceAttributeChanged));

    public void DefenceAttributeIDChanged(Combatant combatant, int attributeID, int id) => Add(nameof(DefenceAttributeIDChanged));

    /// <summary>
    /// A change of -5 to status value 3 is recorded as "StatusValueChanged" in Calls and
    /// "StatusValueChanged 3" in Details. The invariant culture keeps the text the same on every
    /// machine.
    /// </summary>
    public void StatusValueChanged(Combatant combatant, int statusID, int change) =>
        Add(nameof(StatusValueChanged), " " + statusID.ToString(CultureInfo.InvariantCulture));

    public void StatusEffectChanged(Combatant combatant, int effectID) => Add(nameof(StatusEffectChanged));

    public void LevelChanged(Combatant combatant, int level) => Add(nameof(LevelChanged));

    public void ClassLevelChanged(Combatant combatant, int level) => Add(nameof(ClassLevelChanged));

    public void ClassChanged(Combatant combatant, int classID) => Add(nameof(ClassChanged));

    public void AbilitiesChanged(Combatant combatant) => Add(nameof(AbilitiesChanged));

    public void EquipmentChanged(Combatant combatant) => Add(nameof(EquipmentChanged));

    public void CombatantGroupChanged(Combatant combatant) => Add(nameof(CombatantGroupChanged));

    public void CombatantInventoryChanged(Combatant combatant) => Add(nameof(CombatantInventoryChanged));

    public void CombatantBattleStateChanged(Combatant combatant) => Add(nameof(CombatantBattleStateChanged));

    public void CombatantActionStateChanged(Combatant combatant) => Add(nameof(CombatantActionStateChanged));

    public void CombatantCastingStateChanged(Combatant combatant) => Add(nameof(CombatantCastingStateChanged));

    public void CombatantChoosingStateChanged(Combatant combatant) => Add(nameof(CombatantChoosingStateChanged));

    public void CombatantTurnStateChanged(Combatant combatant) => Add(nameof(CombatantTurnStateChanged));

    public void CombatantGridMoveRangeChanged(Combatant combatant) => Add(nameof(CombatantGridMoveRangeChanged));

    public void CombatantResearchChanged(Combatant combatant) => Add(nameof(CombatantResearchChanged));

    public void CombatantAIChanged(Combatant combatant) => Add(nameof(CombatantAIChanged));

    public void CombatantActionBarChanged(Combatant combatant) => Add(nameof(CombatantActionBarChanged));

    /// <summary>
    /// The detail is appended as it is, so a caller has to bring its own leading space.
    /// </summary>
    private void Add(string name, string detail = "")
    {
        Calls.Add(name);
        Details.Add(name + detail);
    }
}
