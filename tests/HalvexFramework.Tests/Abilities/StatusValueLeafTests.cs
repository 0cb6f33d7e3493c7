/*
 * Tests the leaves that raise one status value for a price, the development that picks which leaf
 * to offer, and the shortcut that shows the pick. Leaf builds the variants: each raises its value
 * by 3 and costs 5 EXP, unless its kind makes the cost or the level requirement fail. A test sets
 * the hero's EXP by hand, since that decides whether a leaf can be paid. The display type tells
 * the shortcut which text to show, and the preview works out the result without learning anything.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Abilities;

public sealed class StatusValueLeafTests : HeadlessFixture
{
    public StatusValueLeafTests()
    {
        Start();
    }

    // 'o' can be learned, 'c' its cost fails, 'r' its requirement fails (the hero is level 3).
    private static StatusValueLeaf Leaf(char kind, int statusID = ATK) => new()
    {
        statusID = statusID,
        change = 3,
        learnCost = [new LearnCost { statusID = EXP, costValue = new FloatValue(kind == 'c' ? 1000 : 5) }],
        learnRequirements = new SimpleCombatantRequirement { req = [StatusRequirementTests.Level(ValueCheck.IsGreater, kind == 'r' ? 5 : 1)] },
    };

    private static void SetExp(Combatant hero, int value) => hero.Status[EXP]!.SetValue(value, false, false, false, true, false, false);

    [Fact]
    public void ALeafChecksCostsThenRequirementsSetsItsVariablesTakesItsCostsAndRaisesTheValue()
    {
        Combatant hero = Made(0);
        StatusValue atk = hero.Status[ATK]!;
        int before = atk.GetBaseValue();
        StatusValueLeaf leaf = Leaf('o');
        leaf.finishVariables = new VariableSetter { gameVariable = [new ChangeGameVariable { key = new StringValue("raised"), type = GameVariableType.Bool, boolValue = true }] };
        // One EXP short of the cost of 5: the value, the EXP and the game variable must all stay
        // as they were.
        SetExp(hero, 4);
        leaf.Learn(hero);
        Assert.Equal((before, 4, false), (atk.GetBaseValue(), hero.Status[EXP]!.GetValue(), Halvex.Game.Variables.GetBool("raised")));

        SetExp(hero, 5);
        leaf.Learn(hero);
        hero.Status.Tick(0);

        Assert.Equal((before + 3, before + 3, 0), (atk.GetBaseValue(), atk.GetValue(), hero.Status[EXP]!.GetValue()));
        Assert.True(Halvex.Game.Variables.GetBool("raised"));

        // Here 50 EXP would cover the cost, but level 3 is not above 5. The EXP stays at 50, so a
        // refused leaf takes no payment.
        StatusValueLeaf refused = Leaf('r');
        SetExp(hero, 50);
        refused.Learn(hero);
        Assert.Equal((before + 3, 50), (atk.GetBaseValue(), hero.Status[EXP]!.GetValue()));
        Assert.False(refused.CanLearn(null));
    }

    /// <summary>
    /// With 10 EXP an 'o' leaf can be paid and a 'c' leaf at 1000 cannot; 'x' is a leaf for another
    /// value and is passed over. In "rco" the payable leaf at 2 wins although it comes last, "rcc"
    /// falls back to the first leaf that fails on cost alone, at 1, and "rr" to the first one, at
    /// 0. A value at its maximum gets no leaf.
    /// </summary>
    [Theory]
    [InlineData("", false, UpgradeDisplayType.NoUpgrade, -1)]
    [InlineData("x", false, UpgradeDisplayType.NoUpgrade, -1)]
    [InlineData("rco", false, UpgradeDisplayType.Upgradeable, 2)]
    [InlineData("rcc", false, UpgradeDisplayType.CostsFail, 1)]
    [InlineData("rr", false, UpgradeDisplayType.RequirementsFail, 0)]
    [InlineData("xro", true, UpgradeDisplayType.NoUpgrade, -1)]
    public void TheDevelopmentOffersTheFirstLearnableLeafThenOneWhoseRequirementsPassThenAnyOfTheValue(
        string kinds, bool maxed, UpgradeDisplayType expected, int leafIndex)
    {
        Combatant hero = Made(0);
        SetExp(hero, 10);
        StatusValue atk = hero.Status[ATK]!;
        if (maxed)
        {
            atk.SetBaseValue(atk.GetMaxValue());
        }
        // The null entry in front shows that empty slots are skipped. It also moves each leaf up
        // by one, hence the leafIndex + 1 below.
        var development = new StatusDevelopment { upgrade = [null, .. kinds.Select(k => k == 'x' ? Leaf('o', MaxHP) : Leaf(k))] };

        StatusValueLeafShortcut shown = development.GetUpgrade(ATK, hero, true)!;

        Assert.Equal(expected, shown.DisplayType);
        Assert.Same(leafIndex < 0 ? null : development.upgrade[leafIndex + 1], shown.Setting);
        Assert.Same(atk, shown.Value);
        if (maxed)
        {
            // The last argument turns the maximum check on. With it off, the same maxed value is
            // offered its 'o' leaf again.
            Assert.Equal(UpgradeDisplayType.Upgradeable, development.GetUpgrade(ATK, hero, false)!.DisplayType);
        }
    }

    [Fact]
    public void TheShortcutShowsTheFailingTextOrTheLeafsOwnOrTheValuesAndIsNeverUsedOrSaved()
    {
        Combatant hero = Made(0);
        Halvex.StatusValues!.Get(ATK)!.languageInfo![0].description = "Attack";
        StatusValue atk = hero.Status[ATK]!;
        StatusValueLeaf leaf = Leaf('o');
        var plain = new StatusValueLeafShortcut(null, atk, UpgradeDisplayType.NoUpgrade);
        var costs = (StatusValueLeafShortcut)leaf.GetShortcut(hero, UpgradeDisplayType.CostsFail)!;
        var requirements = new StatusValueLeafShortcut(leaf, atk, UpgradeDisplayType.RequirementsFail);
        // The leaf has no texts of its own yet, so even the shortcut for failed costs falls back
        // to the value's description. Its ID is that of the status value, not of a leaf.
        Assert.Equal(("ATK", "Attack", "Attack", ATK), (plain.GetName(), plain.GetDescription(), costs.GetDescription(), costs.ID));

        leaf.ownName = true;
        leaf.name = ["Train"];
        leaf.ownDescription = true;
        leaf.description = ["Harder"];
        leaf.ownReqDescription = true;
        leaf.reqDescription = ["Too weak"];
        // A leaf's own description also serves failed costs as long as no cost text is set, which
        // the next step changes. The shortcut without a leaf is not affected.
        Assert.Equal(("Train", "Harder", "Too weak", "ATK"), (costs.GetName(), costs.GetDescription(), requirements.GetDescription(), plain.GetName()));
        leaf.ownCostDescription = true;
        leaf.costDescription = ["Too poor"];
        Assert.Equal("Too poor", costs.GetDescription());

        Assert.Equal((atk.GetValue().ToString(System.Globalization.CultureInfo.InvariantCulture), -1, 0), (costs.GetInfo(hero), costs.TypeID, costs.BuyPrice(hero)));
        Assert.False(costs.Use(hero, [hero], false) || costs.CanUse(hero, true, true) || costs.IsUseable(UseableIn.Both));
        // Equality goes by leaf and status value and ignores the display type, so the requirements
        // shortcut equals the costs one. A missing leaf or a different value makes two shortcuts
        // unequal.
        Assert.True(costs.GetCopy(1).IsEqual(costs) && requirements.IsEqual(costs));
        Assert.False(plain.IsEqual(costs) || new StatusValueLeafShortcut(leaf, hero.Status[MaxHP]!, UpgradeDisplayType.CostsFail).IsEqual(costs));
        // What SaveGame gives cannot be loaded back into a shortcut, so a caller must be ready for
        // null.
        Assert.Null(ShortcutHelper.Load(costs.SaveGame()));
    }

    [Fact]
    public void ThePreviewShowsTheRiseLessItsCostsToTheUserAndWithoutALeafOnlyTheUserValuesAskedFor()
    {
        Combatant hero = Made(0);
        SetExp(hero, 10);
        int atk = hero.Status[ATK]!.GetValue();
        StatusValueLeaf leaf = Leaf('o');
        var shortcut = (StatusValueLeafShortcut)leaf.GetShortcut(hero, UpgradeDisplayType.Upgradeable)!;
        var plain = new StatusValueLeafShortcut(null, hero.Status[ATK]!, UpgradeDisplayType.NoUpgrade);
        var selection = new PreviewSelection(hero, null, shortcut);

        StatusPreview preview = shortcut.GetPreview(hero, selection)!;
        // ATK rises by 3 and EXP drops from 10 to 5, with the same numbers as minimum and maximum
        // because nothing here is random.
        Assert.Equal((atk + 3, atk + 3, 5, 5), (preview.statusValue.minValue[ATK], preview.statusValue.maxValue[ATK],
            preview.statusValue.minValue[EXP], preview.statusValue.maxValue[EXP]));
        // The selection was made for another combatant, so this one gets no preview.
        Assert.Null(shortcut.GetPreview(Made(0), selection));
        Assert.Null(plain.GetPreview(hero, selection));

        // A selection that carries preview values gets an answer even without a leaf, and the
        // value then shows unchanged.
        selection = new PreviewSelection(hero, new PreviewValues());
        Assert.Equal(atk, plain.GetPreview(hero, selection)!.statusValue.maxValue[ATK]);
        Assert.Equal(("EXP 5", string.Empty), (shortcut.GetLevelUpCostString(hero), plain.GetLevelUpCostString(hero)));
    }

    /// <summary>
    /// The data starts as what a fresh leaf writes, with the older key added. A false flag must
    /// switch off the flying text alone, while the console flag stays true and the change keeps its
    /// default of 1.
    /// </summary>
    [Fact]
    public void OlderDataReadsItsNotificationFlagIntoTheFlyingText()
    {
        DataObject data = new StatusValueLeaf().GetData();
        data.Set("showNotification", false);
        var leaf = new StatusValueLeaf();
        leaf.SetData(data);

        Assert.Equal((false, true, 1), (leaf.showFlyingText, leaf.showConsole, leaf.change));
    }
}
