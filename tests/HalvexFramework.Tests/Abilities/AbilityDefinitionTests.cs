/*
 * Checks ability definitions, ability types, ability limits and level settings by building small
 * data sets and asking them questions. Tests that look things up through Halvex load a project
 * first, by Start or by Reset and Initialize, and then fetch entries by ID; the rest build their
 * objects directly. The type and limit tests rely on the chain that Start supplies, where type 0
 * is the parent of 1 and 1 is the parent of 2.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Formulas;
using HalvexFramework.Tests.Combatants.Recording;
using static HalvexFramework.Tests.Abilities.AbilityProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Abilities;

public sealed class AbilityDefinitionTests : HeadlessFixture
{
    /// <summary>
    /// Both passes in either place, while Field and Battle pass only when InBattle agrees with
    /// them. The other CanUse arguments stay the same in each row, so only the place decides the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(UseableIn.Both, false, true)]
    [InlineData(UseableIn.Both, true, true)]
    [InlineData(UseableIn.Field, false, true)]
    [InlineData(UseableIn.Field, true, false)]
    [InlineData(UseableIn.Battle, false, false)]
    [InlineData(UseableIn.Battle, true, true)]
    public void ThePlaceGateFollowsWhereTheUserIs(UseableIn useableIn, bool inBattle, bool passes)
    {
        Start([Active("Cut", 1, _ => new ActiveAbility(), useableIn)]);
        var user = new InBattleCombatant(0, null) { InBattle = inBattle };

        Assert.Equal(passes, Halvex.Abilities!.Get(0)!.CanUse(user, false, true, 0, AbilityActionType.Ability, null, null));
    }

    /// <summary>
    /// Two separate reasons to refuse: the loaded ability has a level that holds only a passive
    /// part, and the other has no levels at all. The empty one must also answer GetLevel with null
    /// and Use with false instead of failing on an index.
    /// </summary>
    [Fact]
    public void APassiveAbilityAndAnAbilityWithoutLevelsNeverPassTheGate()
    {
        Start([Named(new Ability { useableIn = UseableIn.None, level = [new AbilityLevel { passive = new PassiveAbility() }] }, "Tough")]);
        var user = new InBattleCombatant(0, null);
        var empty = new Ability { level = [] };

        Assert.False(Halvex.Abilities!.Get(0)!.CanUse(user, false, false, 0, AbilityActionType.Ability, null, null));
        Assert.False(empty.CanUse(user, false, false, 0, AbilityActionType.Ability, null, null));
        Assert.Null(empty.GetLevel(0));
        Assert.False(empty.Use(user, [user], false, null, AbilityActionType.Ability, false, true, 0, 1, 1, null, null));
        // String concatenation treats null as empty, so this accepts either one from
        // GetDescription.
        Assert.Equal("text", new Ability("X") { level = [] }.GetDescription() + "text");
    }

    /// <summary>
    /// Both on either side matches Field or Battle, so the order of the two values does not matter
    /// there. None is not part of Both and matches only itself.
    /// </summary>
    [Theory]
    [InlineData(UseableIn.Field, UseableIn.Both, true)]
    [InlineData(UseableIn.Battle, UseableIn.Both, true)]
    [InlineData(UseableIn.Both, UseableIn.Field, true)]
    [InlineData(UseableIn.Field, UseableIn.Battle, false)]
    [InlineData(UseableIn.Field, UseableIn.None, false)]
    [InlineData(UseableIn.None, UseableIn.None, true)]
    [InlineData(UseableIn.None, UseableIn.Both, false)]
    public void UseablePlacesMatchBothWaysButNowhereOnlyMatchesNowhere(UseableIn useableIn, UseableIn asked, bool answer) =>
        Assert.Equal(answer, new Ability { useableIn = useableIn }.IsUseable(asked));

    [Fact]
    public void NamesShowTheLevelAndLevelsPastTheEndOrBelowOneUseTheNearestLevel()
    {
        // The factory receives a zero-based index, so timebarUse is 0, 1 and 2 over the three
        // levels and reveals which level a lookup returned.
        Start([Active("Fire %/%", 3, i => new ActiveAbility { timebarUse = i }), Active("Plain", 1, _ => new ActiveAbility())]);
        Ability fire = Halvex.Abilities!.Get(0)!;

        // Each % in the name becomes the level, and a name without one stays unchanged.
        Assert.Equal(("Fire 2/2", "Plain"), (fire.GetName(2), Halvex.Abilities.Get(1)!.GetName(2)));
        // Level 5 of three falls back to the last level (2), and level -1 to the first (0).
        Assert.Equal((2f, 0f), (fire.GetLevel(5)!.active!.timebarUse, fire.GetLevel(-1)!.active!.timebarUse));
        Assert.Equal("Fire 1/1", new AbilityShortcut(0, 0, AbilityActionType.Ability).GetName());
        Assert.Equal(("#ability.icon0#", "#abilitytype.icon2#"), (fire.GetIconTextCode(), Halvex.AbilityTypes!.Get(2)!.GetIconTextCode()));
        // A missing ID gives a readable text rather than null or an exception, so callers can show
        // the name unchecked.
        Assert.Equal(("Ability 9 not found", "AbilityType 9 not found"), (Halvex.Abilities.GetName(9), Halvex.AbilityTypes.GetName(9)));
    }

    [Fact]
    public void TypeWalksFollowTheParentsRootFirst()
    {
        Start([]);
        AbilityType blaze = Halvex.AbilityTypes!.Get(2)!;
        AbilityType magic = Halvex.AbilityTypes.Get(0)!;

        Assert.Equal([0, 1, 2], blaze.GetTypePath());
        // On the path 0, 1, 2 the step just after type 0 is 1. A root type reports -1 as its
        // parent.
        Assert.Equal((0, 1, -1), (blaze.RootType, blaze.GetParentTypeAfter(0), magic.ParentType));
        Assert.True(blaze.IsSubTypeOf(0) && !blaze.IsSubTypeOf(2) && magic.HasSubTypes() && !blaze.HasSubTypes());
        var top = new List<int>();
        // Here -1 asks for the root of the type and -2 for the type itself, so the same type adds
        // 0 to the first list and 2 to the second.
        blaze.AddTypeToList(-1, top);
        var flat = new List<int>();
        blaze.AddTypeToList(-2, flat);
        Assert.Equal([0], top);
        Assert.Equal([2], flat);
    }

    [Fact]
    public void ParentsThatLoopEndTheWalkAndWarnAtLoading()
    {
        // The log has to be in place before Initialize, because the warning is raised while the
        // types load.
        ExpectedLog log = ExpectErrors();
        Halvex.Reset();
        Halvex.Initialize(TestProject.Create(List("abilityTypes",
            Named(new AbilityType { isSubType = true, parentTypeID = 1 }, "A"),
            Named(new AbilityType { isSubType = true, parentTypeID = 0 }, "B"),
            Named(new AbilityType { isSubType = true, parentTypeID = 2 }, "Own"))));

        // The walk from type 0 goes up to 1, meets 0 again and stops, which leaves 1 as the first
        // step. A type that names itself counts as having no parent.
        Assert.Equal([1, 0], Halvex.AbilityTypes!.Get(0)!.GetTypePath());
        Assert.Equal(-1, Halvex.AbilityTypes.Get(2)!.ParentType);
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"abilityTypes\"", warning, StringComparison.Ordinal);
        Assert.Contains("entries 0 (\"parentTypeID\" 1), 1 (\"parentTypeID\" 0)", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// Coverage runs down the tree only: a limit on type 0 includes type 2, but a limit on type 1
    /// does not include type 0. Ability 3 passes through its type although only ID 7 is listed, and
    /// a listed ID passes whatever its type.
    /// </summary>
    [Fact]
    public void ALimitOnARootTypeCoversEverySubTypeAndTheIDListStandsAlone()
    {
        Start([]);
        var limit = new LimitAbility { abilityType = [0], ability = [7] };

        Assert.True(limit.ContainsType(2) && limit.Contains(3, 2));
        Assert.False(new LimitAbility { abilityType = [1] }.ContainsType(0));
        Assert.True(new LimitAbility { ability = [7] }.Contains(7, 2));
        Assert.False(new LimitAbility { ability = [7] }.ContainsType(2));
    }

    [Fact]
    public void OlderKeysBecomeTheirNewSettings()
    {
        var level = new AbilityLevel();
        var data = new DataObject();
        data.Set("buyPrice", 75);
        level.SetData(data);

        var active = new ActiveAbility();
        var reuse = new DataObject();
        // Both old amounts are set, and reuseType decides which one is read: with Turn the result
        // is 3 from reuseTurns, not 2.5 from reuseTime.
        reuse.Set("reuseType", (int)EndAfter.Turn);
        reuse.Set("reuseTime", 2.5f);
        reuse.Set("reuseTurns", 3);
        active.SetData(reuse);

        var selection = new ActiveAbilitySelection();
        var old = new DataObject();
        old.Set("id", 4);
        selection.SetData(old);

        Assert.Equal(75f, level.buyPriceValue.GetValue(null, null));
        Assert.Equal(3f, active.reuseAfter!.GetValue(null, null));
        // Data holding only the old id key has no level, so the level ends up as 1.
        Assert.Equal((4, 1), (selection.abilityID, selection.level));
    }

    /// <summary>
    /// A price of -5 is raised to 0, so buying can't pay the buyer. A level with no price set costs
    /// 50.
    /// </summary>
    [Fact]
    public void ABuyPriceBelowZeroCostsNothing() =>
        Assert.Equal((0, 50), (new AbilityLevel { buyPriceValue = new FloatValue(-5) }.GetBuyPrice(null, null, null), new AbilityLevel().GetBuyPrice(null, null, null)));
}
