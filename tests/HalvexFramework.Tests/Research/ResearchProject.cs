using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Research;

/// <summary>
/// The combatant project with research: items Potion (0) and Antidote (1), abilities Heal (0) and Fire (1);
/// research types X (0, root), Y (1, below X), Z (2, below Y) and W (3, root); trees Herb (0, type Z), Solo
/// (1, type W, its own limit of one) and Gone (2, type X, removed when complete), each item's definition the test's.
/// The hero is a member of the active player group, so its console lines print.
/// </summary>
internal static class ResearchProject
{
    public const int Potion = 0;
    public const int Antidote = 1;

    public static void Start(ResearchItemSetting[] herb, ResearchItemSetting[]? solo = null, ResearchItemSetting[]? gone = null)
    {
        Combatants.CombatantProject.Start(null,
            List("items", Named(new Item(), "Potion"), Named(new Item(), "Antidote")),
            List("abilities", Named(new Ability { level = [new()] }, "Heal"), Named(new Ability { level = [new()] }, "Fire")),
            List("researchTypes",
                Named(new ResearchType(), "X"),
                Named(new ResearchType { isSubType = true, parentTypeID = 0 }, "Y"),
                Named(new ResearchType { isSubType = true, parentTypeID = 1 }, "Z"),
                Named(new ResearchType(), "W")),
            List("researchTrees",
                Named(new ResearchTreeSetting { researchTypeID = 2, item = herb }, "Herb"),
                Named(new ResearchTreeSetting { researchTypeID = 3, globalLimit = false, item = solo ?? [Manual(10), Manual(10)] }, "Solo"),
                Named(new ResearchTreeSetting { researchTypeID = 0, autoRemove = true, item = gone ?? [new ResearchItemSetting()] }, "Gone")));
        Halvex.ConsoleSettings!.useConsole = true;
    }

    /// <summary>The hero, a member of the active player group, with the EXP given.</summary>
    public static Combatant Hero(int exp = 0)
    {
        Group group = Halvex.Game.ActiveGroup;
        Combatant hero = Made(0, group);
        group.Join(hero, false, false);
        hero.Status[EXP]!.SetValue(exp, false, false, false, true, false, false);
        return hero;
    }

    public static ResearchItemSetting Manual(float duration, params LearnCost[] costs) => new()
    {
        duration = ResearchItemDuration.Manual,
        durationValue = new FloatValue(duration),
        learnCost = costs,
    };

    public static ResearchItemSetting Timed(float duration) => new()
    {
        duration = ResearchItemDuration.Time,
        durationValue = new FloatValue(duration),
    };

    public static LearnCost Exp(float cost) => new() { statusID = EXP, costValue = new FloatValue(cost) };

    public static LearnCost Items(int id, int quantity, float chance = 100) => new()
    {
        type = LearnCostType.Item,
        item = new ItemCost { id = id, quantityValue = new FloatValue(quantity), chanceValue = new FloatValue(chance) },
    };

    /// <summary>The console's lines since the last call.</summary>
    public static List<string> Lines()
    {
        List<string> lines = [.. Halvex.Game.Console.Lines.Select(l => l.text)];
        Halvex.Game.Console.Clear();
        return lines;
    }

    public static int Count(Combatant hero, int itemID) => hero.Inventory.GetCount(new ItemShortcut(itemID, 1));
}
