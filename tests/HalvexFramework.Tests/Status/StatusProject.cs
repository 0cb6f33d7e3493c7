using HalvexFramework.Combatants;
using HalvexFramework.Utilities;
using HalvexFramework.Status;
using HalvexFramework.Tests.Formulas;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Status;

/// <summary>
/// A small project for combatant status tests. Status values: HP (0, up to MaxHP) and MP (1, up to MaxMP), both
/// deadly at 0; MaxHP (2), MaxMP (3), EXP (4, base level), CEXP (5, class level), ATK (6), MAG (7, combined:
/// formula 1, always 50). Developments: 0 curves up to level 5 (MaxHP 100 110 125 140 160, EXP 0 10 30 60 100,
/// ATK 10 15 22 30 40, MaxMP 20 at every level), 1 formulas (MaxHP 5 plus formula 0 per level, formula 0 adding
/// 2.9), 2 the Sage's class levels (CEXP 0 5 15 30 50, ATK 1 2 3 4 5). Classes Fighter, Sage (class levels,
/// development 2) and Monk. Definitions Hero (development 0), Imp (start values), Mage (development 1) and
/// Sage (class 1). One attack attribute Element (Fire, Ice; at most 120) and one defence attribute Armour
/// (Cloth, Plate). Bonus templates Default, Sharp (5 hit) and Strong (10 ATK). Difficulty Hard gives faction 1
/// half again MaxHP and attack attributes.
/// </summary>
internal static class StatusProject
{
    public const int HP = 0;
    public const int MP = 1;
    public const int MaxHP = 2;
    public const int MaxMP = 3;
    public const int EXP = 4;
    public const int CEXP = 5;
    public const int ATK = 6;
    public const int MAG = 7;

    public static void Start(Action<CombatantSetting[]>? change = null)
    {
        Halvex.Reset();
        CombatantSetting[] combatants =
        [
            Named(new CombatantSetting(), "Hero"),
            Named(new CombatantSetting { noStatusDevelopment = true, startValue = [0, 0, 30, 10, 0, 0, 7, 0] }, "Imp"),
            Named(new CombatantSetting { statusDevelopmentID = 1 }, "Mage"),
            Named(new CombatantSetting { startClassID = 1 }, "Sage"),
        ];
        change?.Invoke(combatants);
        Halvex.Initialize(TestProject.Create(
            List("statusValues",
                Named(new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = MaxHP, deathOn = StatusValueDeathType.OnMinimum }, "HP"),
                Named(new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = MaxMP, deathOn = StatusValueDeathType.OnMinimum }, "MP"),
                Named(new StatusValueSetting { maxValue = 9999 }, "MaxHP"),
                Named(new StatusValueSetting { maxValue = 999 }, "MaxMP"),
                Named(new StatusValueSetting { type = StatusValueType.Experience, expType = ExperienceType.Level, maxValue = 9999 }, "EXP"),
                Named(new StatusValueSetting { type = StatusValueType.Experience, expType = ExperienceType.ClassLevel, maxValue = 9999 }, "CEXP"),
                Named(new StatusValueSetting { maxValue = 999 }, "ATK"),
                Named(new StatusValueSetting { maxValue = 999, combined = true, combinedFormulaID = 1 }, "MAG")),
            List("statusDevelopments",
                new StatusDevelopment
                {
                    maxLevel = 5,
                    statusValue = [null, null, Curve(100, 110, 125, 140, 160), new LearnStatusValue { initValue = 20 }, Curve(0, 10, 30, 60, 100), null, Curve(10, 15, 22, 30, 40), null],
                },
                new StatusDevelopment
                {
                    maxLevel = 5,
                    statusValue = [null, null, new LearnStatusValue { type = StatDevType.Formula, initValue = 5 }, new LearnStatusValue { initValue = 20 }, Curve(0, 10, 30, 60, 100)],
                },
                new StatusDevelopment { maxLevel = 5, statusValue = [null, null, Nothing(), Nothing(), Nothing(), Curve(0, 5, 15, 30, 50), Curve(1, 2, 3, 4, 5)] }),
            List("classes",
                Named(new Class(), "Fighter"),
                Named(new Class { useClassLevel = true, statusDevelopmentID = 2 }, "Sage"),
                Named(new Class(), "Monk")),
            List("combatants", combatants),
            List("abilities", Named(new HalvexFramework.Abilities.Ability { level = [new(), new(), new()] }, "Spark")),
            List("attackAttributes", Named(new AttackAttributeSetting { maxValue = 120, attribute = [Named(new AttackSubAttribute(), "Fire"), Named(new AttackSubAttribute(), "Ice")] }, "Element")),
            List("defenceAttributes", Named(new DefenceAttributeSetting { attribute = [Named(new DefenceSubAttribute(), "Cloth"), Named(new DefenceSubAttribute(), "Plate")] }, "Armour")),
            List("statusBonuses",
                new StatusBonus("Default"),
                new StatusBonus("Sharp") { setting = new StatusBonusSetting { hitBonus = 5 } },
                new StatusBonus("Strong") { setting = new StatusBonusSetting { statusBonus = [new StatusValueBonus { statusID = ATK, bonus = 10 }] } }),
            List("difficulties",
                Named(new Difficulty(), "Normal"),
                Named(new Difficulty { faction = [new DifficultyFaction { factionID = 1, statusMultiplier = [1, 1, 1.5f, 1, 1, 1, 1, 1], atkAttrMultiplier = [1.5f] }] }, "Hard"))));
        FormulaFixture.UseFormulas(
            FormulaFixture.Chain(FormulaFixture.Value(FormulaOperator.Add, 2.9f)),
            FormulaFixture.Chain(FormulaFixture.Value(FormulaOperator.Set, 50)));
    }

    public static LearnStatusValue Curve(params int[] values) => new() { type = StatDevType.Curve, levelValue = values };

    /// <summary>No growth: 0 at every level.</summary>
    public static LearnStatusValue Nothing() => new() { initValue = 0 };

    /// <summary>A created and initialised combatant of the definition.</summary>
    public static Combatant Made(int index, Group? group = null) => Combatants.CombatantProject.Made(index, group);
}
