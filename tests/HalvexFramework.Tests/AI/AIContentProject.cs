using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.AI;

/// <summary>
/// AI content beside the combatant project: AI types Root, Mid (below Root) and Leaf (below Mid); behaviours Guard
/// (held once), Rush (counted, in many slots) and Keen (while ATK is above 4, else it leaves its slot); rulesets
/// Careful (no ability 1), Still (no attack), Never (no attack, chance 0) and Picky (while ATK is above 4); abilities
/// Cut and Fire.
/// </summary>
internal static class AIContentProject
{
    public const int Guard = 0, Rush = 1, Keen = 2;
    public const int Careful = 0, Still = 1, Never = 2, Picky = 3;
    public const int Root = 0, Mid = 1, Leaf = 2;

    public static (string, DataObject)[] Files() =>
    [
        List("aiTypes", Named(new AIType(), "Root"), Named(new AIType { isSubType = true, parentTypeID = Root }, "Mid"),
            Named(new AIType { isSubType = true, parentTypeID = Mid }, "Leaf")),
        List("aiBehaviours", Named(new AIBehaviour { typeID = Root }, "Guard"),
            Named(new AIBehaviour { typeID = Leaf, useQuantity = true, singleEquip = false }, "Rush"),
            Named(new AIBehaviour { typeID = Mid, useEquipRequirements = true, autoUnequip = true, equipRequirement = AtkAbove4() }, "Keen")),
        List("aiRulesets",
            Named(new AIRuleset { rule = [new AIRule { type = AIRuleType.BlockAbility, blockAbility = new AIRuleBlockAbility { abilityID = [1] } }] }, "Careful"),
            Named(new AIRuleset { rule = [new AIRule { type = AIRuleType.BlockAttack }] }, "Still"),
            Named(new AIRuleset { chanceValue = new FloatValue(0), rule = [new AIRule { type = AIRuleType.BlockAttack }] }, "Never"),
            Named(new AIRuleset { useEquipRequirements = true, autoUnequip = true, equipRequirement = AtkAbove4() }, "Picky")),
        List("abilities", Named(new Ability { level = [new()] }, "Cut"), Named(new Ability { level = [new()] }, "Fire")),
    ];

    private static SimpleCombatantRequirement AtkAbove4() => new()
    {
        req = [new StatusRequirement { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.StatusValue, selectionID = ATK, setter = ValueSetter.Value, comparison = ValueCheck.IsGreater, value = 4 } }],
    };
}
