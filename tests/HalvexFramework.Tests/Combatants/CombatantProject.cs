using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Combatants;

/// <summary>
/// A small project for combatant tests: status values HP (0, up to MaxHP), MaxHP (1, 40 at every level of the heroes' development), EXP (2), CLASS EXP (3)
/// and ATK (4); classes Fighter, Sage (with class levels up to 5) and Monk; definitions Hero, Imp (fixed start
/// values) and Guard; difficulties Normal and Hard (for faction 1, Normal
/// raises MaxHP by half and Hard doubles it; Normal halves the time).
/// </summary>
internal static class CombatantProject
{
    public const int HP = 0;
    public const int MaxHP = 1;
    public const int EXP = 2;
    public const int ClassEXP = 3;
    public const int ATK = 4;

    public static void Start(Action<CombatantSetting[]>? change = null, params (string, DataObject)[] more)
    {
        Halvex.Reset();
        CombatantSetting[] combatants =
        [
            Named(new CombatantSetting { startLevel = 3, startClassID = 0, startClassLevel = 2 }, "Hero"),
            Named(new CombatantSetting { noStatusDevelopment = true, startValue = [0, 30, 5, 0, 7], aggressionType = AggressionType.OnDamage }, "Imp"),
            Named(new CombatantSetting { aggressionType = AggressionType.OnDamage }, "Guard"),
        ];
        change?.Invoke(combatants);
        var files = new List<(string, DataObject)>
        {
            List("statusValues",
                Named(new StatusValueSetting { type = StatusValueType.Consumable, maxStatusID = MaxHP, deathOn = StatusValueDeathType.OnMinimum }, "HP"),
                Named(new StatusValueSetting { maxValue = 9999 }, "MaxHP"),
                Named(new StatusValueSetting { type = StatusValueType.Experience, expType = ExperienceType.Level }, "EXP"),
                Named(new StatusValueSetting { type = StatusValueType.Experience, expType = ExperienceType.ClassLevel }, "CLASS EXP"),
                Named(new StatusValueSetting { maxValue = 999 }, "ATK")),
            List("statusDevelopments", new StatusDevelopment { minLevel = 1, maxLevel = 5, statusValue = [null, new LearnStatusValue { initValue = 40 }] }),
            List("classes",
                Named(new Class(), "Fighter"),
                Named(new Class { useClassLevel = true }, "Sage"),
                Named(new Class(), "Monk")),
            List("combatants", combatants),
            List("difficulties",
                Named(new Difficulty { timeFactor = 0.5f, faction = [new DifficultyFaction { factionID = 1, statusMultiplier = [1, 1.5f, 1, 1, 1] }] }, "Normal"),
                Named(new Difficulty { faction = [new DifficultyFaction { factionID = 1, statusMultiplier = [1, 2, 1, 1, 1] }] }, "Hard")),
        };
        files.AddRange(more);
        Halvex.Initialize(TestProject.Create([.. files]));
    }

    public static T Named<T>(T entry, string name)
        where T : BaseLanguageData
    {
        entry.languageInfo = [new LanguageInfo(name)];
        return entry;
    }

    public static (string, DataObject) List(string key, params IBaseData[] entries)
    {
        var list = new DataObject();
        list.Set("data", Array.ConvertAll(entries, e => (DataObject?)e.GetData()));
        return (key, list);
    }

    /// <summary>A created and initialised combatant of the definition.</summary>
    public static Combatant Made(int index, Group? group = null)
    {
        Combatant combatant = Halvex.Combatants!.Create(index, group)!;
        combatant.Init();
        return combatant;
    }
}
