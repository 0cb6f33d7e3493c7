/*
 * Exercises the faction list, the sympathy matrix between factions, the codes that insert faction
 * texts, and the events chosen by a combatant's side. The constructor starts collecting expected
 * errors before a project is started, so warnings raised by the start itself are caught as well.
 * Tests that need settings then start a project, with default or hand-written sympathies, act on
 * the static Halvex state and read it back, the sympathies through Matrix.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Behaviours;
using HalvexFramework.Tests.Events;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class FactionSettingsTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public FactionSettingsTests()
    {
        log = ExpectErrors();
    }

    /// <summary>
    /// The outer array is built on each read, so it has to be read after the action under test.
    /// Entry [i][j] is what faction i feels for faction j.
    /// </summary>
    private static float[][] Matrix => Halvex.FactionSympathy!.data.Select(row => row.sympathy).ToArray();

    [Fact]
    public void TheListsStartWithTheirDefaultEntriesAndNameEntriesTheyLack()
    {
        CombatantProject.Start();

        Assert.Equal(["Player", "Enemies", "Allies"], Halvex.Factions!.GetNames(false));
        Assert.Equal(["Default Benefit"], Halvex.FactionBenefits!.GetNames(false));
        // Index 3 is one past the last of the three factions and -1 lies before the first; both
        // yield a readable text instead of an exception.
        Assert.Equal(("Faction 3 not found", "FactionBenefit -1 not found"), (Halvex.Factions.GetName(3), Halvex.FactionBenefits.GetDescription(-1)));
        Assert.Equal(("#faction.icon2#", "#factionbenefit.icon0#"), (Halvex.Factions.Get(2)!.GetIconTextCode(), Halvex.FactionBenefits.Get(0)!.GetIconTextCode()));
        // Rows and columns run Player, Enemies, Allies: the enemies are at -1000 with both others,
        // player and allies at 1000 with each other, and the diagonal is 0.
        Assert.Equal([[0, -1000, 1000], [-1000, 0, -1000], [1000, -1000, 0]], Matrix);
        Assert.Equal([false], Halvex.Factions.Get(0)!.benefits);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void AnAddedFactionGetsAZeroRowAndColumn()
    {
        CombatantProject.Start();

        Halvex.Factions!.Add();

        Assert.Equal([[0, -1000, 1000, 0], [-1000, 0, -1000, 0], [1000, -1000, 0, 0], [0, 0, 0, 0]], Matrix);
    }

    [Fact]
    public void RemovingTheSecondOfThreeFactionsKeepsTheFirstAndThirdSymmetricWithAZeroDiagonal()
    {
        // The values are deliberately uneven. Dropping row and column 1 leaves [9, 30] and [50,
        // 9]; the upper value 30 then replaces the 50 below the diagonal, and both 9s become 0.
        Start(sympathy: Sympathy(-1000, 1000, [9, -5, 30], [-5, 9, 40], [50, 40, 9]));

        Halvex.Factions!.Remove(1);

        Assert.Equal([[0, 30], [30, 0]], Matrix);
    }

    [Fact]
    public void MovingAFactionMovesItsRowAndColumn()
    {
        Start(sympathy: Sympathy(-1000, 1000, [0, -5, 30], [-5, 0, 40], [30, 40, 0]));

        // Entry 0 trades places with entry 1. Their mutual -5 stays where it is, while Player's 30
        // towards Allies moves to row 1 and Enemies' 40 to row 0.
        Halvex.Factions!.Move(0, true);

        Assert.Equal(["Enemies", "Player", "Allies"], Halvex.Factions.GetNames(false));
        Assert.Equal([[0, -5, 40], [-5, 0, 30], [40, 30, 0]], Matrix);
    }

    [Fact]
    public void TheCheckMirrorsTheUpperTriangleAndClampsToTheBounds()
    {
        // Above the diagonal, -900 is clamped to -500, 800 to 500, and 20 already fits. Those
        // results overwrite the 3, 1 and 2 below the diagonal, and each 7 on it becomes 0.
        Start(sympathy: Sympathy(-500, 500, [7, -900, 20], [3, 7, 800], [1, 2, 7]));

        Halvex.FactionSympathy!.CheckMatrix();

        Assert.Equal([[0, -500, 20], [-500, 0, 500], [20, 500, 0]], Matrix);
    }

    [Fact]
    public void AMatrixThatDoesNotFitTheFactionsIsReportedAndItsMissingSympathiesAre0()
    {
        // One row of two values for three factions. The start alone must raise the warning, as no
        // check is called here.
        Start(sympathy: Sympathy(-1000, 1000, [0, -7]));

        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"factionSympathy\"", warning, StringComparison.Ordinal);
        Assert.Contains("\"data\"", warning, StringComparison.Ordinal);
        // Only entry [0][1] exists and gives -7. The opposite direction has no row and reads as 0,
        // so the start neither mirrors nor fills the matrix.
        Assert.Equal((-7f, 0f, 0f), (Halvex.Game.Faction.GetSympathy(Player, Enemies), Halvex.Game.Faction.GetSympathy(Enemies, Player), Halvex.Game.Faction.GetSympathy(Allies, Player)));
    }

    /// <summary>
    /// Indices 5 and -1 point at no text and insert nothing, without a warning. A code lacking its
    /// closing percent sign is not taken as a code and stays in the text.
    /// </summary>
    [Theory]
    [InlineData("a %ft0% b", "a Hi Player,  #faction.icon0# b")]
    [InlineData("%ft1%%ft1% and %ft0%", "ByeBye and Hi Player,  #faction.icon0#")]
    [InlineData("[%ft5%]", "[]")]
    [InlineData("[%ft-1%]", "[]")]
    [InlineData("no code", "no code")]
    [InlineData("open %ft0", "open %ft0")]
    public void FactionTextCodesInsertTheFactionsTexts(string text, string expected)
    {
        Start();

        Assert.Equal(expected, Halvex.Factions!.Get(Player)!.ReplaceFactionTexts(text));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void AFactionTextHoldingItsOwnCodeIsInsertedOnceAndNotScannedAgain()
    {
        Start();
        FactionSetting player = Halvex.Factions!.Get(Player)!;
        // The faction starts with texts 0 and 1, so the appended one gets index 2 and names
        // itself.
        player.factionText = [.. player.factionText, TextOf("loop %ft2%")];

        // Scanning goes on behind the inserted text. If it went over the insertion again, this
        // text would insert itself without end.
        Assert.Equal("x loop %ft2% y", player.ReplaceFactionTexts("x %ft2% y"));
    }

    [Fact]
    public void AnUnreadableCodeWarnsAndLeavesTheRestAsItIs()
    {
        Start();

        // The codes are handled from left to right: %ft1% is already replaced when the unreadable
        // one ends the pass, so the valid %ft0% behind it remains.
        Assert.Equal("Bye %ftX% %ft0%", Halvex.Factions!.Get(Player)!.ReplaceFactionTexts("%ft1% %ftX% %ft0%"));
        Assert.Equal("Wrong use of text code: %ft", Assert.Single(log.Warnings));
    }

    [Fact]
    public void WithoutAFactionEveryCodeBecomesTheEmptyText()
    {
        // This form is static and needs no started project. The two digits of 12 are read as one
        // index, and the spaces around the codes are kept.
        Assert.Equal("a  b ", FactionSetting.ReplaceFactionTextsEmpty("a %ft0% b %ft12%"));
    }

    [Fact]
    public void TurnEventsAreChosenByTheSideOfTheCombatant()
    {
        Start();
        // Waiting events stay open until they are finished by hand, which lets the test tell a
        // started event from a finished one.
        HalvexGameEvent playerEvent = TickerEvents.Waiting("player"), allyEvent = TickerEvents.Waiting("ally"), enemyEvent = TickerEvents.Waiting("enemy");
        var events = new FactionEventSetting { playerEvent = playerEvent, allyEvent = allyEvent, enemyEvent = enemyEvent };
        Combatant hero = CombatantProject.Made(0, Halvex.Game.ActiveGroup);
        Combatant imp = CombatantProject.Made(1, new Group(Enemies));
        Combatant friend = CombatantProject.Made(2, new Group(Allies));
        int finished = 0;

        foreach (Combatant combatant in (Combatant[])[hero, imp, friend])
        {
            // The combatant's group decides the side: the active group gets the player event, the
            // Enemies group the enemy event and the Allies group the ally event. The callback runs
            // when the event finishes, so the counter goes from 0 to 3 only after FinishAll.
            events.StartEvent(combatant, () => finished++);
        }

        // None of them has an object in the scene, so the framework's own object carries their events.
        Assert.Equal([("player", hero, false), ("enemy", imp, false), ("ally", friend, false)], TickerEvents.Started(GameEventTicker.PersistentCarrier));
        Assert.Equal(0, finished);
        TickerEvents.FinishAll(GameEventTicker.PersistentCarrier);
        Assert.Equal(3, finished);
    }

    [Fact]
    public void WithoutAnEventTheCallbackComesAtOnce()
    {
        Start();
        // Only the enemy side has an event. Hero's side has none and null has no side, so both
        // calls run their callback immediately and the counter reads 2.
        var events = new FactionEventSetting { enemyEvent = new HalvexGameEvent() };
        Combatant hero = CombatantProject.Made(0, Halvex.Game.ActiveGroup);
        int finished = 0;

        events.StartEvent(hero, () => finished++);
        events.StartEvent(null, () => finished++);

        Assert.Equal((2, false, false), (finished, events.HasEvent(hero), events.HasEvent(null)));
        Assert.True(events.HasEvent(CombatantProject.Made(1, new Group(Enemies))));
    }
}
