/*
 * Exercises ConsoleHandler, the store of typed console lines: its limits, line order, surrounding
 * texts, timed removal and clearing. The constructor starts the framework, switches the console on
 * and installs two line types, so type id 0 is Battle and 1 is Status. Tests then build handlers
 * through Make, which ties them to the shared clock field and counts their change events in a
 * shared counter. Settings for automatic removal have to be set before Make, because the handler
 * copies them when it is made. The last test uses the consoles owned by the running game and by a
 * combatant instead.
 */
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Console;

public sealed class ConsoleHandlerTests : HeadlessFixture
{
    private const string Reset = "#!all\n";
    private readonly ConsoleSettings settings;
    /// <summary>
    /// Handlers read this through a delegate, so assigning it moves time for consoles that already
    /// exist; nothing is removed until Tick is called.
    /// </summary>
    private float clock;
    /// <summary>
    /// Shared by all consoles that Make builds within one test, so with two consoles it holds the
    /// sum of their events.
    /// </summary>
    private int changes;

    public ConsoleHandlerTests()
        : base(startEngine: false)
    {
        StartFramework();
        settings = Halvex.ConsoleSettings!;
        settings.useConsole = true;
        Halvex.ConsoleTypes!.data = [new ConsoleType("Battle"), new ConsoleType("Status")];
        Halvex.ConsoleTypes.SetRealIDs();
    }

    private ConsoleHandler Make(bool combatant = false)
    {
        var console = new ConsoleHandler(combatant, () => clock);
        console.Changed += () => changes++;
        return console;
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 30)]
    public void TheLimitHoldsPerTypeAndBoundsTheLinesShown(bool combatant, int limit)
    {
        ConsoleHandler console = Make(combatant);
        console.AddLine("status", 1);
        // Runs from 0 to the limit inclusive, which is one line too many: with a limit of 50 it
        // adds 51 battle lines, "battle 0" is dropped, and 50 battle lines plus the status line
        // leave a count of 51.
        for (int i = 0; i <= limit; i++)
        {
            console.AddLine("battle " + i, 0);
        }

        // The oldest battle line went; the status line stayed, but the shown lines are the newest within the limit.
        Assert.Equal(limit + 1, console.Count);
        string shown = console.GetLines(true);
        Assert.StartsWith("battle " + limit + Reset, shown);
        Assert.DoesNotContain("battle 0" + Reset, shown);
        Assert.DoesNotContain("status", shown);
        // Asking for a single type applies the bound to that type's lines, so the status line is
        // found here although newer battle lines crowd it out of the full view.
        Assert.Equal("status" + Reset, console.GetLines(1, false));
    }

    [Fact]
    public void LinesComeOldestFirstOrInvertedEachClosedByTheResetCode()
    {
        ConsoleHandler console = Make();
        console.AddLine("one", 0);
        console.AddLine("two", 1);
        console.AddLine("three", 0);

        Assert.Equal("one" + Reset + "two" + Reset + "three" + Reset, console.GetLines(false));
        Assert.Equal("three" + Reset + "two" + Reset + "one" + Reset, console.GetLines(true));
        Assert.Equal("one" + Reset + "three" + Reset, console.GetLines(0, false));
        // Several ids give one list in the order the lines were added, not grouped by type.
        Assert.Equal("one" + Reset + "two" + Reset + "three" + Reset, console.GetLines(new List<int> { 0, 1 }, false));
        // A repeated id is not merged: the line is written once for each time its type occurs in
        // the list.
        Assert.Equal("two" + Reset + "two" + Reset, console.GetLines(new[] { 1, 1 }, false));
        // An empty list of ids selects nothing; it does not mean all types.
        Assert.Equal(string.Empty, console.GetLines(new List<int>(), false));
        Assert.Equal(string.Empty, console.GetLines(5, false));
    }

    [Fact]
    public void BeforeAndAfterTextsNestTypeOutsideGeneral()
    {
        settings.beforeLineText = ["<g"];
        settings.afterLineText = ["g>"];
        Halvex.ConsoleTypes!.data[0].beforeLineText = ["[t"];
        Halvex.ConsoleTypes.data[0].afterLineText = ["t]"];
        ConsoleHandler console = Make();

        console.AddLine("hit", 0);
        // An id outside the list takes the first type's texts but keeps its own id.
        console.AddLine("far", 7);

        // The general texts wrap the line first and the type's texts wrap that result: "hit"
        // becomes "<ghitg>" and then "[t<ghitg>t]". The reset code follows outside both.
        Assert.Equal("[t<ghitg>t]" + Reset, console.GetLines(0, false));
        Assert.Equal("[t<gfarg>t]" + Reset, console.GetLines(7, false));
    }

    [Fact]
    public void TheGameConsoleIgnoresLinesWhileUnusedButACombatantConsoleKeepsThem()
    {
        settings.useConsole = false;
        ConsoleHandler game = Make();
        ConsoleHandler own = Make(combatant: true);

        game.AddLine("lost", 0);
        own.AddLine("kept", 0);
        own.AddLine(string.Empty, 0);

        Assert.False(game.Enabled);
        Assert.True(own.Enabled);
        // The ignored line and the empty line are neither stored nor reported, so the one kept
        // line accounts for the single change.
        Assert.Equal((0, 1, 1), (game.Count, own.Count, changes));
    }

    [Fact]
    public void AutomaticRemovalTakesTheOldestLineOncePerPeriodOnTheRealClock()
    {
        settings.autoRemoveLines = true;
        settings.autoRemoveEvery = 3;
        ConsoleHandler console = Make();
        clock = 10;
        console.AddLine("a", 1);
        console.AddLine("b", 0);
        // Exactly 3 after the lines were added is not yet enough; the period must be exceeded.
        clock = 13;
        console.Tick();
        Assert.Equal(2, console.Count);

        // The first Tick removes "a", the oldest line whatever its type, and starts a new period;
        // the second Tick at the same time therefore leaves "b". At 16.2 another 3.1 have passed
        // and "b" goes too.
        clock = 13.1f;
        console.Tick();
        console.Tick();
        Assert.Equal("b" + Reset, console.GetLines(false));

        clock = 16.2f;
        console.Tick();
        Assert.Equal(0, console.Count);
    }

    [Fact]
    public void AutomaticRemovalIsCopiedWhenTheConsoleIsMade()
    {
        ConsoleHandler console = Make();
        settings.autoRemoveLines = true;
        console.AddLine("a", 0);
        clock = 100;
        console.Tick();
        Assert.Equal(1, console.Count);
    }

    [Fact]
    public void ClearingATypeWithoutLinesStillReportsAChange()
    {
        ConsoleHandler console = Make();
        console.AddLine("a", 0);
        console.AddLine("b", 1);
        // The two added lines raised changes of their own; from here only the three Clear calls
        // count.
        changes = 0;

        console.Clear(5);
        console.Clear(0);
        Assert.Equal("b" + Reset, console.GetLines(false));
        console.Clear();

        Assert.Equal((3, 0), (changes, console.Count));
        // A cleared type counts from zero again against its limit.
        for (int i = 0; i < 50; i++)
        {
            console.AddLine("x", 0);
        }
        Assert.Equal(50, console.Count);
    }

    [Fact]
    public void TheGameConsoleIsEmptiedAtAGameResetAndCombatantConsolesWaitForTheirSwitch()
    {
        Halvex.Game.Console.AddLine("old", 0);
        Halvex.Game.Clear(false);
        Assert.Equal(0, Halvex.Game.Console.Count);

        // The switch decides only whether a console gets made: it is null before, and once made
        // the same console is returned even after the switch is off again.
        Combatant hero = TestCombatants.Make();
        Assert.Null(hero.Console);
        settings.useCombatantConsoles = true;
        ConsoleHandler? made = hero.Console;
        Assert.NotNull(made);
        settings.useCombatantConsoles = false;
        Assert.Same(made, hero.Console);
    }
}
