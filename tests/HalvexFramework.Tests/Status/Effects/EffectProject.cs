using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Status.Effects;

/// <summary>
/// The combatant project (HP 0 up to MaxHP 1, EXP 2, CLASS EXP 3, ATK 4; Hero, Imp, Guard) with the given
/// status effects, the effect types Ailment (0) and Blessing (1), one attack attribute Element (Fire, Ice),
/// one defence attribute Armour (Cloth, Plate), the damage type Hit (damage animation 7), and the factions Heroes (0) and Monsters (1), enemies of each other.
/// </summary>
internal static class EffectProject
{
    public const int Ailment = 0;
    public const int Blessing = 1;

    public static void Start(params StatusEffectSetting[] effects) => Start(null, effects);

    public static void Start(Action<CombatantSetting[]>? change, params StatusEffectSetting[] effects)
    {
        var sympathy = new DataObject();
        sympathy.Set("min", -1000f);
        sympathy.Set("max", 1000f);
        sympathy.Set("data", new DataObject?[] { new FactionSympathy([0, -1000]).GetData(), new FactionSympathy([-1000, 0]).GetData() });
        CombatantProject.Start(change,
            List("statusEffectTypes", Named(new StatusEffectType(), "Ailment"), Named(new StatusEffectType(), "Blessing")),
            List("statusEffects", effects),
            List("attackAttributes", Named(new AttackAttributeSetting { attribute = [Named(new AttackSubAttribute(), "Fire"), Named(new AttackSubAttribute(), "Ice")] }, "Element")),
            List("defenceAttributes", Named(new DefenceAttributeSetting { attribute = [Named(new DefenceSubAttribute(), "Cloth"), Named(new DefenceSubAttribute(), "Plate")] }, "Armour")),
            List("factions", Named(new FactionSetting(), "Heroes"), Named(new FactionSetting(), "Monsters")),
            ("factionSympathy", sympathy),
            List("damageTypes", new DamageType("Hit", 7, 9, 8)));
    }

    /// <summary>A named definition; with turns, one that lasts them at turn ends.</summary>
    public static StatusEffectSetting Effect(string name, float turns = 0)
    {
        StatusEffectSetting effect = Named(new StatusEffectSetting(), name);
        if (turns > 0)
        {
            effect.endAfter = EndAfterType.TurnEnd;
            effect.endAfterDuration = new FloatValue(turns);
        }
        return effect;
    }

    /// <summary>The live definition of the effect.</summary>
    public static StatusEffectSetting Definition(int effectID) => Halvex.StatusEffects!.Get(effectID)!;

    public static StatusEffectCast Cast(EffectCast kind, int effectID) => new() { effectCast = kind, effectID = effectID };

    /// <summary>A status requirement on the current HP.</summary>
    public static StatusRequirement HPIs(ValueCheck comparison, float value) =>
        new() { status = new BaseStatusRequirement { statusNeeded = StatusNeeded.StatusValue, selectionID = CombatantProject.HP, comparison = comparison, value = value } };

    /// <summary>A value-changing condition on HP.</summary>
    public static StatusConditionSetting Condition(SimpleOperator op, float value, StatusConditionSetOn on, ValueSetter setter = ValueSetter.Value) =>
        new() { statusID = CombatantProject.HP, simpleOperator = op, value = new FloatValue(value), setOn = on, setter = setter };
}
