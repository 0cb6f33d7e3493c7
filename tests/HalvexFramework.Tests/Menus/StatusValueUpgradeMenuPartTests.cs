/*
 * Checks which upgrade a status value menu offers for Aria and when choosing one buys it. The
 * tests put leaves into her own development or her class's before opening the part, because the
 * list is built from them. Listed turns the resulting entries into one line of text, and Index
 * finds the entry to choose. A purchase goes through the part's question, whose answer is given by
 * calling its handlers.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Menus;

// Aria's upgrades from her own development (the Warrior's) and a class development given to her class.
public sealed class StatusValueUpgradeMenuPartTests : SampleMenuPartFixture
{
    private const int ATK = 5;
    private const int DEF = 6;
    private const int EXP = 4;

    private readonly StatusValueUpgradeMenuPart part = new() { showLearnQuestion = true, learnQuestion = new ContentQuestionChoice() };

    /// <summary>
    /// A cost of 0 leaves the cost list empty, so the upgrade is free; any higher cost is asked in
    /// experience.
    /// </summary>
    private static StatusValueLeaf Leaf(int statusID, int change, int expCost = 0) => new()
    {
        statusID = statusID,
        change = change,
        showFlyingText = false,
        showConsole = false,
        learnCost = expCost > 0 ? [new LearnCost { type = LearnCostType.Experience, statusID = EXP, costValue = new(expCost) }] : [],
    };

    private StatusDevelopment Own => Aria.Status.Development!;

    /// <summary>
    /// Replaces the upgrades of development 0 in the loaded project and points Aria's class at it,
    /// so it has to run before the part is opened.
    /// </summary>
    private void GiveClassDevelopment(params StatusValueLeaf[] leaves)
    {
        Class type = Aria.Class.Current!;
        (type.useClassLevel, type.statusDevelopmentID) = (true, 0);
        Halvex.StatusDevelopments!.Get(0)!.upgrade = leaves;
    }

    /// <summary>
    /// An entry reads name:type, with the leaf's change added when there is one, as in
    /// DEF:Upgradeable+2; a null entry is the back button.
    /// </summary>
    private string Listed() => string.Join(" ", part.Upgrades.Select(u => u == null ? "back"
        : $"{u.GetName()}:{u.DisplayType}{(u.Setting != null ? "+" + u.Setting.change : string.Empty)}"));

    private int Index(int statusID) => part.Upgrades.ToList().FindIndex(u => u?.Value?.Setting.RealID == statusID);

    [Fact]
    public void TheOwnDevelopmentComesBeforeTheClassOnesAndOnlyAValueWithoutALeafFallsBack()
    {
        // Aria cannot pay 999, yet the free class leaf of 5 does not step in: ATK stays
        // CostsFail+1. DEF has no leaf of her own and takes the class's +2.
        Own.upgrade = [Leaf(ATK, 1, expCost: 999)];
        GiveClassDevelopment(Leaf(ATK, 5), Leaf(DEF, 2));
        Open(part, Aria);
        Assert.Equal("MaxHP:NoUpgrade MaxMP:NoUpgrade ATK:CostsFail+1 DEF:Upgradeable+2 MAG:NoUpgrade SPD:NoUpgrade", Listed());
        Assert.Equal([false, false, false, true, false, false], part.Choices.Select(c => c.Active));
    }

    [Fact]
    public void AMaxedValueOffersNoUpgradeWithHideMaxed()
    {
        Own.upgrade = [Leaf(ATK, 1)];
        Aria.Status[ATK]!.SetBaseValue(Aria.Status[ATK]!.GetMaxValue());
        part.hideMaxed = true;
        Open(part, Aria);
        Assert.Contains("ATK:NoUpgrade", Listed(), StringComparison.Ordinal);
    }

    [Fact]
    public void WithEveryKindLeftOutOnlyTheBackEntryStays()
    {
        (part.addUpgradeable, part.addNotUpgradeable, part.addNoUpgradeReq, part.addNoUpgrade) = (false, false, false, false);
        // The back entry has to be asked for; the list in the first test has none.
        part.backButton.type = AddButtonType.First;
        Open(part, Aria);
        Assert.Equal("back", Listed());
    }

    /// <summary>
    /// In the last row the selection moves to DEF while the question about ATK is open. Accepting
    /// then buys neither, so both base values stay.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 3)]
    [InlineData(true, true, 0)]
    public void TheQuestionBuysOnlyWhenAcceptedAndOnlyTheEntryItAskedAbout(bool accept, bool selectionMoved, int bought)
    {
        Own.upgrade = [Leaf(ATK, 3), Leaf(DEF, 3)];
        Open(part, Aria);
        int atk = Aria.Status[ATK]!.GetBaseValue();
        int def = Aria.Status[DEF]!.GetBaseValue();
        part.ChoiceSelected(Index(ATK), part.Box!);
        Frames(2);
        // The question's box has taken the focus by now, and its handlers expect that box, not the
        // part's.
        GUIBox question = Halvex.GUI.Focus!;
        if (selectionMoved)
        {
            part.SelectionChanged(Index(DEF), part.Box!);
        }
        if (accept)
        {
            part.learnQuestion!.ChoiceSelected(0, question);
        }
        else
        {
            part.learnQuestion!.Canceled(question);
        }
        Frames(30);
        Assert.Equal((atk + bought, def), (Aria.Status[ATK]!.GetBaseValue(), Aria.Status[DEF]!.GetBaseValue()));
        Assert.True(part.Box!.Focused);
    }
}
