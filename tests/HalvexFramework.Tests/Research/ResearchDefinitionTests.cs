/*
 * Checks research definitions without a running research tree: types and their parent chains,
 * lookups with their fallback texts, costs, outcomes, overrides and the conversion of older data.
 * The constructor starts a project whose tree 0 holds three default items, and the helper Type
 * reads from the global Halvex lists. The tests on costs and outcomes build their items directly
 * and apply them to a Hero through StartResearch, RefundCosts and ResearchFinished. Edits to the
 * Halvex lists affect later lookups in the same test, so their order matters.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;
using static HalvexFramework.Tests.Research.ResearchProject;

namespace HalvexFramework.Tests.Research;

public sealed class ResearchDefinitionTests : HeadlessFixture
{
    public ResearchDefinitionTests()
    {
        Start([new ResearchItemSetting(), new ResearchItemSetting(), new ResearchItemSetting()]);
    }

    private static ResearchType Type(int id) => Halvex.ResearchTypes!.Get(id)!;

    private static string ListBelow(ResearchType type, int parent)
    {
        var list = new List<int>();
        type.AddTypeToList(parent, list);
        return string.Join(",", list);
    }

    [Fact]
    public void TypesWalkTheirParentsAndListTheLevelBelowAParent()
    {
        ResearchType x = Type(0);
        ResearchType z = Type(2);

        Assert.Equal([0, 1, 2], z.GetTypePath());
        // Type 2 lies below 1, which lies below 0. GetParentTypeAfter(0) therefore gives the step
        // beneath 0, which is 1, and with -1 it gives the root 0. A type is not its own sub type.
        Assert.Equal((true, false, 1, 0, 0), (z.IsSubTypeOf(0), x.IsSubTypeOf(0), z.GetParentTypeAfter(0), z.GetParentTypeAfter(-1), z.RootType));
        // Parent -1 asks for the root level and yields 0, parent 0 yields 1 and parent 1 yields 2.
        // Parent -2 and the type's own id both yield the type itself. Type 3 has another root, so
        // nothing of it lies below 0 and the text stays empty.
        Assert.Equal(["0", "1", "2", "2", "2", ""], new[] { -1, 0, 1, -2, 2 }.Select(p => ListBelow(z, p)).Append(ListBelow(Type(3), 0)));
        Assert.Equal((true, false, -1), (x.HasSubTypes(), z.HasSubTypes(), x.ParentType));
        Assert.Equal("#researchtype.icon2#", z.GetIconTextCode());
    }

    [Fact]
    public void ATypeNamingItselfIsARootAndACycleEndsTheWalksWithOneWarning()
    {
        // The constructor has already started a project, so it is reset before the one with the
        // circular parents starts.
        Halvex.Reset();
        // Ids follow the position: Self is 0 and names itself, while A is 1 and B is 2 and these
        // two name each other.
        Combatants.CombatantProject.Start(null, List("researchTypes",
            Named(new ResearchType { isSubType = true, parentTypeID = 0 }, "Self"),
            Named(new ResearchType { isSubType = true, parentTypeID = 2 }, "A"),
            Named(new ResearchType { isSubType = true, parentTypeID = 1 }, "B")));

        Assert.Equal((-1, 0), (Type(0).ParentType, Type(0).RootType));
        // A repeated type counts as the root: the walks end where the parents come round.
        Assert.Equal([1, 2], Type(2).GetTypePath());
        Assert.False(Type(2).IsSubTypeOf(0));
        string warning = Assert.Single(Logged.Warnings, w => w.Contains("researchTypes", StringComparison.Ordinal));
        Assert.Contains("1 (\"parentTypeID\" 2), 2 (\"parentTypeID\" 1)", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ListsAnswerOutsideTheirEntriesWithNotFoundTextsAndItemNames()
    {
        ResearchTreesSettings trees = Halvex.ResearchTrees!;
        trees.Get(0)!.item[1].none.languageInfo = [new LanguageInfo("Second")];

        Assert.Equal("ResearchType 9 not found", Halvex.ResearchTypes!.GetName(9));
        Assert.Equal(("ResearchTree 9 not found", "Herb"), (trees.GetDescription(9), trees.GetName(0)));
        Assert.Equal("ResearchTree 0, ResearchItem 7 not found", trees.GetName(0, 7));
        Assert.Equal("ResearchTree 0, ResearchItem 7 not found", trees.GetDescription(0, 7));
        // With the flag set each name is prefixed by its index; items 0 and 2 have no name and
        // leave only the prefix.
        Assert.Equal(["0: ", "1: Second", "2: "], trees.GetNames(0, true));
        Assert.Equal((3, 0), (trees.AttributeCount(0), trees.AttributeCount(2) - 1));
        // An item index outside the tree falls back to its first item, though the name lookups
        // above report the same index as not found. Without the tree there is no fallback, as the
        // null at the end shows.
        Assert.Same(trees.Get(0)!.item[0], trees.Get(0, 7));
        Assert.Equal(("Second", string.Empty), (trees.Get(0)!.GetName(1), trees.Get(0)!.GetName(5)));
        Assert.Equal("#researchitem.icon0#1#", trees.Get(0)!.GetIconTextCode(1));
        Assert.Equal("Second", TextHelper.ReplaceSpecials("#researchitem.name0#1#"));
        Assert.Equal("X", TextHelper.ReplaceSpecials("#researchtree.type2#"));

        trees.data = [];
        Assert.Equal("ResearchTree 0 not found", trees.GetName(0, 0));
        Assert.Null(trees.Get(0, 0));
    }

    [Fact]
    public void ANewItemYieldsNothingOnceAtOnceWithoutCostsAndSetsItsVariablesGlobally()
    {
        var item = new ResearchItemSetting();

        Assert.Equal((ResearchItemType.None, true, 1, ResearchItemDuration.None, false), (item.type, item.limitResearchTimes, item.researchTimes, item.duration, item.cancelable));
        Assert.Equal((0, UserVariableOrigin.Global, -1, -1), (item.learnCost.Length, item.finishVariableOrigin, item.ID, item.TypeID));
        // An empty cost list passes even without a combatant, while CanResearch refuses null.
        Assert.True(item.CheckCosts(null));
        Assert.False(item.CanResearch(null));
    }

    [Fact]
    public void CostsAreTakenWithFlagsAndOnlyTheTakenOnesComeBack()
    {
        Combatant hero = Hero(20);
        hero.Inventory.Add(new ItemShortcut(Potion, 5), false, false, false);
        // Chance 0 makes the second cost's roll fail. Experience drops from 20 to 15 and potions
        // from 5 to 4, where taking that cost too would leave 2.
        var item = new ResearchItemSetting { learnCost = [Exp(5), Items(Potion, 2, chance: 0), Items(Potion, 1)] };
        bool[]? consumed = null;

        Assert.True(item.StartResearch(hero, ref consumed));
        // The roll of the second cost failed: it took nothing and owes nothing.
        Assert.Equal([true, false, true], consumed!);
        Assert.Equal((15, 4), (hero.Status[EXP]!.GetValue(), Count(hero, Potion)));

        // A flag array shorter than the cost list refunds only the entries it covers: 5 experience
        // return and the potion stays spent. The next refund follows the full flags and pays the
        // experience again, from 20 to 25, so a caller must not refund the same flags twice.
        item.RefundCosts(hero, [true]);
        Assert.Equal((20, 4), (hero.Status[EXP]!.GetValue(), Count(hero, Potion)));
        item.RefundCosts(hero, consumed);
        Assert.Equal((25, 5), (hero.Status[EXP]!.GetValue(), Count(hero, Potion)));

        item.learnRequirements.condition = Unmet();
        // Unmet requirements stop the start before payment, and the flags of the earlier start are
        // replaced by an empty array, so they no longer describe costs to refund.
        Assert.False(item.StartResearch(hero, ref consumed));
        Assert.Empty(consumed!);
        Assert.Equal(25, hero.Status[EXP]!.GetValue());
    }

    [Fact]
    public void EachOutcomeGivesItsContent()
    {
        Halvex.Weapons!.data = [Named(new Weapon { level = [new(true), new(true), new(true)] }, "Sword")];
        Combatant hero = Hero();
        int maxHP = hero.Status[MaxHP]!.GetBaseValue();
        ResearchItemSetting[] outcomes =
        [
            new() { type = ResearchItemType.Item, item = new ItemResearchItem { id = Antidote, quantityValue = new FloatValue(2.9f), chanceValue = new FloatValue(0) } },
            new() { type = ResearchItemType.Item, item = new ItemResearchItem { type = ItemDropType.Weapon, level = 2 } },
            new() { type = ResearchItemType.StatusValue, statusValue = new StatusValueResearchItem { statusID = MaxHP, change = 10 } },
            new() { type = ResearchItemType.Ability, ability = new AbilityResearchItem { ability = new AbilitySelection { abilityID = 1 }, isGroupAbility = true } },
            new() { type = ResearchItemType.Ability, ability = new AbilityResearchItem { ability = new AbilitySelection { abilityID = 0 } } },
        ];

        foreach (ResearchItemSetting outcome in outcomes)
        {
            outcome.ResearchFinished(hero);
        }
        hero.Status.ResetStatus(true);

        // A fractional quantity is cut, and the chance carried by the data is not rolled.
        Assert.Equal(2, Count(hero, Antidote));
        Assert.True(hero.Inventory.Weapons.HasEquip(0, 2, 1));
        Assert.Equal(maxHP + 10, hero.Status[MaxHP]!.GetBaseValue());
        Assert.True(hero.Group.Abilities.HasLearned(1, 1) && !hero.Abilities.HasLearned(1, 1));
        Assert.True(hero.Abilities.HasLearned(0, 1));
        // ID and TypeID follow the content chosen by the outcome's type: ability 1 gives 1 with
        // type 0, and the item outcome gives the id of Antidote.
        Assert.Equal((1, 0, Antidote), (outcomes[3].ID, outcomes[3].TypeID, outcomes[0].ID));
    }

    /// <summary>
    /// The two flags are the expected values of done in the game's variables and in the combatant's
    /// own, so Object must leave the global side unset.
    /// </summary>
    [Theory]
    [InlineData(UserVariableOrigin.Global, true, false)]
    [InlineData(UserVariableOrigin.Object, false, true)]
    [InlineData(UserVariableOrigin.Both, true, true)]
    public void FinishVariablesGoWhereTheirOriginSays(UserVariableOrigin origin, bool global, bool own)
    {
        Combatant hero = Hero();
        var item = new ResearchItemSetting
        {
            finishVariableOrigin = origin,
            finishVariables = new VariableSetter { gameVariable = [new ChangeGameVariable { key = new StringValue("done"), type = GameVariableType.Bool, boolValue = true }] },
        };

        item.ResearchFinished(hero);

        Assert.Equal((global, own), (Halvex.Game.Variables.GetBool("done"), hero.Variables.GetBool("done")));
    }

    [Fact]
    public void OverridesReplaceTheOutcomesTextsAndIconCodes()
    {
        var ability = new ResearchItemSetting
        {
            type = ResearchItemType.Ability,
            overrideContent = new OverrideLanguageContent { ownName = true, name = ["Mending"] },
        };
        var none = new ResearchItemSetting
        {
            none = new NoneResearchItem { languageInfo = [new LanguageInfo("Lore")] },
            overrideContent = new OverrideLanguageContent { ownName = true, name = ["Ignored"], ownIcon = true },
        };

        // The override renames the research item only; the ability itself is still called Heal.
        // For an item of type None its own language content wins and the override's name is
        // ignored.
        Assert.Equal(("Mending", "Mending", "Heal"), (ability.GetName(), ability.GetContent().text, ability.ability.GetName()));
        Assert.Equal("#ability.icon0#", ability.GetIconTextCode(0, 4));
        Assert.Equal(("Lore", "#researchitem.icon3#4#"), (none.GetName(), none.GetIconTextCode(3, 4)));
        ability.overrideContent.ownIcon = true;
        // Until the override has its own icon, the code points at the ability and the item index 4
        // does not appear; afterwards it points at tree 0, item 4.
        Assert.Equal("#researchitem.icon0#4#", ability.GetIconTextCode(0, 4));
    }

    [Fact]
    public void OlderDataConvertsItsRequirementsVariablesPortraitsAndOutcomeKeys()
    {
        var data = new DataObject();
        // The older keys map onto newer members: needed 1 becomes Needed.One on the requirements,
        // finishUserVariables true becomes the Object origin, and usePortrait true becomes one
        // portrait with typeID 0.
        data.Set("needed", 1);
        data.Set("finishUserVariables", true);
        data.Set("usePortrait", true);
        var requirement = new DataObject();
        requirement.Set("statusNeeded", (int)HalvexFramework.Status.StatusNeeded.Level);
        data.Set("learnRequirement", new[] { requirement });
        var item = new ResearchItemSetting();
        item.SetData(data);
        var ability = new DataObject();
        ability.Set("abilityID", 1);
        ability.Set("level", 2);
        var flying = new DataObject();
        flying.Set("showNotification", false);
        var tree = new DataObject();
        tree.Set("usePortrait", false);

        var abilityItem = new AbilityResearchItem();
        abilityItem.SetData(ability);
        var valueItem = new StatusValueResearchItem();
        valueItem.SetData(flying);
        // Starts with one portrait, so the empty array asserted below shows that usePortrait false
        // removes it.
        var treeSetting = new ResearchTreeSetting { portrait = [new()] };
        treeSetting.SetData(tree);

        Assert.Equal((Needed.One, 1, UserVariableOrigin.Object), (item.learnRequirements.needed, item.learnRequirements.req.Length, item.finishVariableOrigin));
        Assert.Equal(0, Assert.Single(item.portrait).typeID);
        Assert.Equal((1, 2, false), (abilityItem.ability.abilityID, abilityItem.ability.level, valueItem.showFlyingText));
        Assert.Empty(treeSetting.portrait);
    }

    /// <summary>
    /// The tests here do not set the variable never, so the check on it fails and the requirement
    /// stays unmet.
    /// </summary>
    private static VariableCondition Unmet() => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue("never"), type = GameVariableType.Bool }],
    };
}
