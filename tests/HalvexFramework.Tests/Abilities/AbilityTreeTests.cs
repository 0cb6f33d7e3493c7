/*
 * Covers ability trees, the leaves in them that teach abilities at a cost, and the two shortcut
 * kinds that stand for a leaf or for a combatant's attack. The constructor starts a project with
 * four abilities and four trees before each test; the tests then fill trees with leaves, set a
 * hero's EXP and learn. A leaf checks its costs, takes them and teaches the hero or its group,
 * after which it shows the learned ability's shortcut instead of its own. The link test starts a
 * second project of its own, since it needs a combatant with two base attacks.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Maintenance;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Abilities;

public sealed class AbilityTreeTests : HeadlessFixture
{
    /// <summary>
    /// Top, Mid and Low form a chain from index 0 to 2. Own, at index 3, names itself as its
    /// parent, the case in which following parents would never end.
    /// </summary>
    public AbilityTreeTests()
    {
        Start(null,
            List("abilities", [.. Enumerable.Range(0, 4).Select(i => Named(new Ability { level = [new(), new()] }, "A" + i))]),
            List("abilityTrees",
                Named(new AbilityTree(), "Top"),
                Named(new AbilityTree { isSubTree = true, parentTreeID = 0 }, "Mid"),
                Named(new AbilityTree { isSubTree = true, parentTreeID = 1 }, "Low"),
                Named(new AbilityTree { isSubTree = true, parentTreeID = 3 }, "Own")));
    }

    /// <summary>
    /// Each number becomes one EXP cost, in order; without numbers the leaf is free to learn.
    /// </summary>
    private static AbilityLeaf Leaf(int abilityID, params float[] costs) => new()
    {
        ability = new AbilitySelection { abilityID = abilityID },
        learnCost = [.. costs.Select(c => new LearnCost { statusID = EXP, costValue = new FloatValue(c) })],
    };

    /// <summary>
    /// Turns a shortcut into text that tells a leaf not yet learned from a learned ability. Any
    /// other kind of shortcut fails the cast.
    /// </summary>
    private static string Name(IShortcut shortcut) => shortcut is AbilityLeafShortcut leaf ? "leaf " + leaf.Setting!.ability.abilityID : "ability " + ((AbilityShortcut)shortcut).ID;

    private static void SetExp(Combatant hero, int value) => hero.Status[EXP]!.SetValue(value, false, false, false, true, false, false);

    [Fact]
    public void TreesWalkTheirParentsAndListTheLevelBelowAParent()
    {
        AbilityTree low = Halvex.AbilityTrees!.Get(2)!;

        Assert.Equal([0, 1, 2], low.GetTreePath());
        Assert.True(low.IsSubTreeOf(0) && Halvex.AbilityTrees.Get(0)!.HasSubTrees() && !low.HasSubTrees());
        // On the way from the root to Low, the tree after 0 is 1, and after -1, above the roots,
        // it is 0. Own, its own parent, reports -1 as if it had none.
        Assert.Equal((1, 0, -1), (low.GetParentTreeAfter(0), low.GetParentTreeAfter(-1), Halvex.AbilityTrees.Get(3)!.ParentTree));
        // For Low's path 0, 1, 2 each parent adds the tree just below it: -1 adds 0, 0 adds 1 and
        // 1 adds 2. With -2 Low adds itself.
        IEnumerable<string> lists = new[] { -1, 0, 1, -2 }.Select(parent =>
        {
            var list = new List<int>();
            low.AddTreeToList(parent, list);
            return string.Join(",", list);
        });
        Assert.Equal(["0", "1", "2", "2"], lists);
        Assert.Equal("#abilitytree.icon2#", low.GetIconTextCode());
    }

    [Fact]
    public void ALeafChecksCostsThenRequirementsSetsItsVariablesTakesItsCostsAndTeaches()
    {
        Combatant hero = Made(0);
        AbilityLeaf leaf = Leaf(3, 12.7f, 0);
        leaf.finishVariables = new VariableSetter { gameVariable = [new ChangeGameVariable { key = new StringValue("learned"), type = GameVariableType.Bool, boolValue = true }] };
        // 12 EXP do not cover 12.7, so the fraction counts in the check. Learn repeats that check
        // and teaches nothing here.
        SetExp(hero, 12);
        Assert.False(leaf.CanLearn(hero));
        leaf.Learn(hero);
        Assert.False(hero.Abilities.HasLearned(3, 1));

        // 13 EXP cover the cost, and 1 is left afterwards, so 12 are taken for the 12.7; the
        // second cost of 0 takes nothing.
        SetExp(hero, 13);
        Assert.IsType<AbilityLeafShortcut>(leaf.GetShortcut(hero, UpgradeDisplayType.Upgradeable));
        leaf.Learn(hero);

        Assert.True(hero.Abilities.HasLearned(3, 1));
        Assert.Equal(1, hero.Status[EXP]!.GetValue());
        Assert.True(Halvex.Game.Variables.GetBool("learned"));
        // Once learned, the leaf hands out the hero's own shortcut, the same object and not a
        // copy.
        Assert.Same(hero.Abilities.GetLearned(3), leaf.GetShortcut(hero, UpgradeDisplayType.Upgradeable));
        Assert.False(leaf.CanLearn(null));
    }

    /// <summary>
    /// The cost of -5 can be paid and leaves the 10 EXP as they are, so it cannot be used to gain
    /// EXP. The cost of 4 is taken and then refunded, which ends at 10 again.
    /// </summary>
    [Fact]
    public void ANegativeCostCountsAsNothingAndARefundGivesTheCostBack()
    {
        Combatant hero = Made(0);
        SetExp(hero, 10);
        var negative = new LearnCost { statusID = EXP, costValue = new FloatValue(-5) };
        var cost = new LearnCost { statusID = EXP, costValue = new FloatValue(4) };

        Assert.True(negative.CheckCosts(hero) && negative.Consume(hero));
        Assert.Equal(10, hero.Status[EXP]!.GetValue());
        cost.Consume(hero);
        cost.Refund(hero);
        Assert.Equal(10, hero.Status[EXP]!.GetValue());
        Assert.False(new LearnCost { statusID = HP, costValue = new FloatValue(1) }.CheckCosts(hero)); // not an experience value
    }

    /// <summary>
    /// The first Learn takes 3 of the 10 EXP and teaches the group, not the hero. The second finds
    /// the ability known to the group and takes nothing, which leaves 7.
    /// </summary>
    [Fact]
    public void AGroupLeafShowsTheGroupsAbilityOnceKnownAndTakesNoMoreCosts()
    {
        Combatant hero = Made(0, new Group());
        AbilityLeaf leaf = Leaf(2, 3);
        leaf.isGroupAbility = true;
        SetExp(hero, 10);

        leaf.Learn(hero);
        leaf.Learn(hero);

        Assert.Equal(7, hero.Status[EXP]!.GetValue());
        Assert.Same(hero.Group.Abilities.GetLearned(2), leaf.GetShortcut(hero, UpgradeDisplayType.Upgradeable));
    }

    [Fact]
    public void AValueThatChangesItsKindTakesItsCostsOffTheLeavesOfEveryTreeAndLeavesTheRest()
    {
        static LearnCost Exp(int statusID, float cost) => new() { statusID = statusID, costValue = new FloatValue(cost) };
        // Its type is Item, so the EXP in statusID has no meaning here and must not get it
        // removed.
        var items = new LearnCost { type = LearnCostType.Item, statusID = EXP, item = new ItemCost { id = 1 } };
        AbilityTree top = Halvex.AbilityTrees!.Get(0)!;
        AbilityTree low = Halvex.AbilityTrees.Get(2)!;
        top.ability = [Leaf(0, 5, 6), new AbilityLeaf { learnCost = [Exp(ClassEXP, 1), Exp(EXP, 2), items, Exp(EXP, 3)] }];
        low.ability = [Leaf(1), new AbilityLeaf { learnCost = [Exp(EXP, 4)] }];

        // Once EXP is no longer an experience value it cannot pay for learning, so its costs have
        // to leave the leaves of each tree.
        DataHelper.SetStatusValueType(EXP, StatusValueType.Normal);

        static string Costs(AbilityTree tree) => string.Join(" | ", tree.ability.Select(leaf =>
            string.Join(",", leaf.learnCost.Select(c => c.type == LearnCostType.Item ? "item" : c.statusID + ":" + c.costValue.GetValue(null, null)))));
        // Both leaves of Low end without costs. In Top only the ClassEXP cost and the item cost
        // remain, in their old order, and the leaves themselves stay.
        Assert.Equal((" | 3:1,item", " | "), (Costs(top), Costs(low)));
        Assert.Same(items, top.ability[1].learnCost[1]);
    }

    /// <summary>
    /// With 5 EXP the three leaves stand for one state each: leaf 0 is free and can be learned,
    /// leaf 1 costs 50 and cannot, and leaf 2 is learned before the tree is asked. Of the flags,
    /// the first lists learned abilities, the third learnable leaves and the fourth those out of
    /// reach.
    /// </summary>
    [Fact]
    public void ATreeListsItsLeavesByState()
    {
        Combatant hero = Made(0);
        SetExp(hero, 5);
        AbilityTree top = Halvex.AbilityTrees!.Get(0)!;
        top.ability = [Leaf(0), Leaf(1, 50), Leaf(2)];
        top.ability[2].Learn(hero);

        Assert.Empty(top.GetAbilities(hero, false, false, false, false));
        Assert.Equal(["leaf 0"], top.GetAbilities(hero, false, false, true, false).Select(Name));
        Assert.Equal(["leaf 1"], top.GetAbilities(hero, false, false, false, true).Select(Name));
        Assert.Equal(["ability 2"], top.GetAbilities(hero, true, false, false, false).Select(Name));
        var types = new List<int>();
        top.GetAbilityTypes(-2, types, UseableIn.Both);
        Assert.Equal([0], types);
    }

    /// <summary>
    /// The shortcut is made before the leaf gets its own name and still shows it, so the name is
    /// read from the leaf at each call. Its saved form loads as null.
    /// </summary>
    [Fact]
    public void ALeafShortcutShowsItsOwnNameOrItsAbilityAndIsNeverUsedOrSaved()
    {
        Combatant hero = Made(0);
        AbilityLeaf leaf = Leaf(1);
        var shortcut = new AbilityLeafShortcut(leaf);
        Assert.Equal(("A1", 1, false), (shortcut.GetName(), shortcut.ID, shortcut.Use(hero, [hero], false)));

        leaf.ownName = true;
        leaf.name = ["Spark"];
        Assert.Equal("Spark", shortcut.GetName());
        Assert.True(shortcut.GetCopy(1).IsEqual(shortcut));
        Assert.Null(ShortcutHelper.Load(shortcut.SaveGame()));
    }

    [Fact]
    public void ALinkFollowsTheCombatantsCounterAndBaseAttacksAndStandsEmptyWithoutOne()
    {
        // The callback gives the second combatant two base attacks before the project starts, as
        // the constructor's project has no such combatant.
        Start(combatants => combatants[1].baseAttack = [new() { abilityID = 1 }, new() { abilityID = 2 }],
            List("abilities", [.. Enumerable.Range(0, 4).Select(i => Named(new Ability { level = [new(), new()] }, "A" + i))]));
        Combatant imp = Made(1);
        var counter = new AbilityLinkShortcut(imp, ShortcutAbilityLinkType.CounterAttack, 0);
        var second = new AbilityLinkShortcut(imp, ShortcutAbilityLinkType.BaseAttack, 1);
        // The index -1 follows whichever base attack is current, while 0 and up name a fixed place
        // in the list.
        var current = new AbilityLinkShortcut(imp, ShortcutAbilityLinkType.BaseAttack, -1);

        Assert.Same(imp.Abilities.GetCounterAttack(), counter.Shortcut);
        Assert.Equal((2, 1), (second.ID, current.ID));
        // The current attack moves from ability 1 to 2, and the link is updated with its combatant
        // before it is read again.
        imp.Abilities.NextBaseAttack();
        current.UpdateAbility(imp);
        Assert.Equal(2, current.ID);
        Assert.False(second.IsEqual(new AbilityLinkShortcut(imp, ShortcutAbilityLinkType.BaseAttack, 0)));

        // The definition loses its base attacks before the next combatant is made from it, so the
        // link has nothing to point at and must answer with -1, an empty name and false instead of
        // failing.
        Halvex.Combatants!.Get(1)!.baseAttack = [];
        Combatant unarmed = Made(1);
        var link = new AbilityLinkShortcut(unarmed, ShortcutAbilityLinkType.BaseAttack, 0);
        Assert.Null(link.Shortcut);
        Assert.Equal((-1, string.Empty, false, false), (link.ID, link.GetName(), link.CanUse(unarmed, true, true), link.Use(unarmed, [unarmed], false)));
        Assert.Empty(link.GetPossibleTargets(unarmed, [unarmed]));
        Assert.True(link.GetCopy(1).IsEqual(link));
    }
}
