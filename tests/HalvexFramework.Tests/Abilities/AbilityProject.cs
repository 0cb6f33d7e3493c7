using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Abilities;

/// <summary>
/// A small project for ability tests. Status values HP (0, up to MaxHP 100, deadly at 0), MP (1, up to MaxMP 50),
/// MaxHP (2), MaxMP (3) and AP (4, a plain value that pays for ability levels). Combatants Hero and Slime.
/// Ability types Magic (0), Fire (1, below Magic) and Blaze (2, below Fire). Effects Mirror (0, reflects
/// abilities), Wall (1, blocks the changes of abilities), Silence (2, blocks abilities) and Bind (3, blocks attacks). The abilities are the test's own.
/// </summary>
internal static class AbilityProject
{
    public const int HP = 0;
    public const int MP = 1;
    public const int MaxHP = 2;
    public const int MaxMP = 3;
    public const int AP = 4;

    public static void Start(Ability[] abilities, Action<CombatantSetting[]>? change = null, params (string, DataObject)[] more)
    {
        Halvex.Reset();
        CombatantSetting[] combatants =
        [
            Named(new CombatantSetting(), "Hero"),
            Named(new CombatantSetting(), "Slime"),
        ];
        change?.Invoke(combatants);
        var files = new List<(string, DataObject)>
        {
            List("statusValues",
                Named(new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = MaxHP, deathOn = StatusValueDeathType.OnMinimum }, "HP"),
                Named(new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = MaxMP }, "MP"),
                Named(new StatusValueSetting { maxValue = 9999 }, "MaxHP"),
                Named(new StatusValueSetting { maxValue = 999 }, "MaxMP"),
                Named(new StatusValueSetting { maxValue = 999 }, "AP")),
            List("statusDevelopments", new StatusDevelopment
            {
                maxLevel = 5,
                statusValue = [null, null, new LearnStatusValue { initValue = 100 }, new LearnStatusValue { initValue = 50 }, null],
            }),
            List("combatants", combatants),
            List("abilityTypes",
                Named(new AbilityType(), "Magic"),
                Named(new AbilityType { isSubType = true, parentTypeID = 0 }, "Fire"),
                Named(new AbilityType { isSubType = true, parentTypeID = 1 }, "Blaze")),
            List("statusEffects",
                Named(new StatusEffectSetting { reflectAbilities = true, endOnDeath = false }, "Mirror"),
                Named(new StatusEffectSetting { blockChangesAbilities = true, endOnDeath = false }, "Wall"),
                Named(new StatusEffectSetting { blockAbilities = true, endOnDeath = false }, "Silence"),
                Named(new StatusEffectSetting { blockAttack = true, endOnDeath = false }, "Bind")),
            List("abilities", abilities),
        };
        files.AddRange(more);
        Halvex.Initialize(TestProject.Create([.. files]));
    }

    /// <summary>An active ability of the levels, each level's part made by the function.</summary>
    public static Ability Active(string name, int levels, Func<int, ActiveAbility> part, UseableIn useableIn = UseableIn.Both)
    {
        var ability = new Ability { useableIn = useableIn, level = new AbilityLevel[levels] };
        for (int i = 0; i < levels; i++)
        {
            ability.level[i] = new AbilityLevel { active = part(i) };
        }
        return Named(ability, name);
    }

    /// <summary>A change of the status value by the amount, taken off for a positive amount.</summary>
    public static StatusChange Change(int statusID, int amount) => new()
    {
        consume = [new ValueChange { statusID = statusID, simpleOperator = amount >= 0 ? SimpleOperator.Sub : SimpleOperator.Add, value = Math.Abs(amount) }],
    };

    /// <summary>A target change of 10 HP damage against everyone, hit chance 80 and critical chance 10 (critical 30 damage).</summary>
    public static ActiveAbility Strike() => new()
    {
        targetSettings = new() { targetType = TargetType.All },
        useHitChance = true,
        hitChance = new FloatValue(80),
        hasCritical = true,
        criticalChance = new FloatValue(10),
        targetChange = Change(HP, 10),
        targetCriticalChange = Change(HP, 30),
    };
}
