/*
 * Tests how the console text templates turn into lines: which placeholders they fill, whether
 * range and settings let them print, and which consoles receive the result. The constructor
 * switches the game console on and prepares Ann and Bo in the player's group and a stranger
 * outside it. A test prints a template with some of them, then compares the game console, and
 * often the combatants' own consoles, with lines built by the Lines helper. Combatant consoles are
 * off until a test switches them on, which must happen before printing.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Tests.UI;

namespace HalvexFramework.Tests.Console;

public sealed class ConsoleTemplateTests : HeadlessFixture
{
    private const string Reset = "#!all\n";
    private readonly ConsoleSettings settings;
    private readonly Combatant ann;
    private readonly Combatant bo;
    private readonly Combatant stranger;

    public ConsoleTemplateTests()
        : base(startEngine: false)
    {
        StartFramework();
        settings = Halvex.ConsoleSettings!;
        settings.useConsole = true;
        Group player = Halvex.Game.ActiveGroup;
        ann = Member("Ann", player);
        bo = Member("Bo", player);
        // Not of the player's group and without an object: out of every range.
        stranger = Member("Imp", new Group(1));
    }

    /// <summary>
    /// Reads the console anew at each use, oldest line first, so it can be compared after each
    /// further print.
    /// </summary>
    private static string Game => Halvex.Game.Console.GetLines(false);

    private static Combatant Member(string name, Group group)
    {
        Combatant combatant = TestCombatants.Make(group);
        group.Join(combatant, false, false);
        combatant.SetName(name);
        return combatant;
    }

    /// <summary>
    /// Closes each expected line as the console does; called without arguments it gives an empty
    /// text.
    /// </summary>
    private static string Lines(params string[] lines) => string.Concat(lines.Select(line => line + Reset));

    /// <summary>
    /// The bare "%" stands for the number, and it must not consume the sign that begins a longer
    /// code such as "%un". Ann has no description, so "%ud" leaves nothing between its two spaces
    /// in the second case.
    /// </summary>
    [Theory]
    [InlineData("%un +% %n.", "Ann +12 HP.")]
    [InlineData("%un %ud %ui|%n %d %i|%", "Ann  #combatant.icon0#|HP HP text [HP]|12")]
    // A literal percent sign is a text code; the console turns it into "%" after the placeholders.
    [InlineData("%n #percent %un", "HP % Ann")]
    public void AStatusValueLineFillsItsPlaceholders(string template, string line)
    {
        new ConsoleTextStatusValue(template).Print(ann, new NamedContent("HP"), 12);

        Assert.Equal(Lines(line), Game);
    }

    [Fact]
    public void APercentSignInAnInsertedNameStaysAsItIs()
    {
        ann.SetName("Ann 100%");

        // Inserted names must not be searched for placeholders again: otherwise the number would
        // also land in the name, and "Ann 100%" would become "Ann 10012".
        settings.statusIncreaseSV.Print(ann, new TestContent("HP%"), 12);

        Assert.Equal(Lines("Ann 100% +12 HP%."), Game);
    }

    [Fact]
    public void TheCombatantsConcernedGetTheLineOnceEachWhileCombatantConsolesAreUsed()
    {
        settings.useCombatantConsoles = true;
        var template = new ConsoleTextActionPreview("%un hits %tn%tsv.") { usePerCombatant = true };

        // One line is written per target. Ann is both user and first target, yet gets that line
        // only once; Bo and the stranger get just the line that names them. The stranger's line
        // prints although he is out of range, as Ann is the user. Without change information
        // "%tsv" is empty.
        template.Print(ann, [ann, bo, stranger], null, new NamedContent("Cut"));

        Assert.Equal(Lines("Ann hits Ann.", "Ann hits Bo.", "Ann hits Imp."), Game);
        Assert.Equal(Game, ann.Console!.GetLines(false));
        Assert.Equal(Lines("Ann hits Bo."), bo.Console!.GetLines(false));
        Assert.Equal(Lines("Ann hits Imp."), stranger.Console!.GetLines(false));
    }

    [Fact]
    public void TheSummaryNamesEveryTargetAndLeavesTheSingleTargetCodes()
    {
        settings.useCombatantConsoles = true;

        // Without the per-combatant form one summary covers all targets, and everyone involved
        // receives the same line. "%td" and "%ti" have no meaning for several targets and stay in
        // the text, while "%tsv" is replaced by nothing.
        new ConsoleTextActionPreview("%un uses %n on %tn (%td%ti%tsv).").Print(ann, [bo, ann, stranger], null, new NamedContent("Fire"));

        Assert.Equal(Lines("Ann uses Fire on Bo, Ann, Imp (%td%ti)."), Game);
        Assert.Equal(Game, ann.Console!.GetLines(false));
        Assert.Equal(Game, bo.Console!.GetLines(false));
        Assert.Equal(Game, stranger.Console!.GetLines(false));
    }

    [Fact]
    public void TheOwnTargetNamesWriteTheSummaryWhenSwitchedOn()
    {
        settings.ownActionTargetNames = true;
        settings.actionTargetNames.separation = " & ";

        new ConsoleTextActionPreview("%tn").Print(ann, [ann, bo], null, null);
        // An empty target list adds no line, so only the first print is expected below.
        new ConsoleTextActionPreview("%tn").Print(ann, [], null, null);

        Assert.Equal(Lines("Ann & Bo"), Game);
    }

    [Fact]
    public void ThePerTargetFormWritesEachTargetsStatusValueChanges()
    {
        settings.actionStatusValueChanges.infoText = LanguageTexts.Of("=");
        // Only Bo gets change information, with the same lowest and highest change of -5 for
        // status value 0. Ann is missing from the dictionary, which must be accepted and leaves
        // "%tsv" empty in her line.
        var information = new StatusChangeInformation { statusValue = new StatusValueChangeInformation() };
        (information.statusValue.minValue[0], information.statusValue.maxValue[0]) = (-5, -5);
        var template = new ConsoleTextActionPreview("%tn%tsv") { usePerCombatant = true };

        template.Print(ann, [bo, ann], new Dictionary<Combatant, StatusChangeInformation> { [bo] = information }, null);

        Assert.StartsWith("Bo=", Game);
        Assert.EndsWith(Lines("Ann"), Game);
    }

    [Fact]
    public void OutOfRangeDisabledOrWithoutConsolesNothingPrints()
    {
        // Goes through the reasons for silence one by one: a user out of range, no user, a
        // disabled template and, after the switch below, no console in use.
        new ConsoleTextActionSimple("%un").Print(stranger);
        new ConsoleTextActionSimple("%un").Print(null);
        new ConsoleTextActionSimple(false).Print(ann);
        settings.useConsole = false;
        new ConsoleTextActionSimple("%un").Print(ann);
        new ConsoleTextInventory("%un").Print(ann, new TestContent("Potion"), 1);

        Assert.Equal(0, Halvex.Game.Console.Count);
        Assert.Null(ann.Console);
    }

    [Fact]
    public void AnAILineGoesOnlyToTheGameConsole()
    {
        var template = new ConsoleTextAI("%tn: %n (%)");
        settings.useConsole = false;
        settings.useCombatantConsoles = true;
        // Combatant consoles being in use is not enough for an AI line; the game console must be
        // on. "%tn" takes the name of the content's type, here "Support".
        template.Print(new NamedContent("Healer", "Support"), 2);
        Assert.Equal(0, Halvex.Game.Console.Count);

        settings.useConsole = true;
        template.Print(new NamedContent("Healer", "Support"), 2);
        Assert.Equal(Lines("Support: Healer (2)"), Game);
        Assert.Equal(0, ann.Console!.Count);
    }

    [Fact]
    public void AGroupLearnsOnceWithEveryOwnerNamedWhenOneIsInRange()
    {
        settings.useCombatantConsoles = true;
        var template = new ConsoleTextGroupLearning("%un learn %n");

        // One owner in range is enough for the whole group: the stranger is named and gets the
        // line in his own console because Ann is near. The second call has only the stranger, so
        // nothing is printed.
        template.PrintLearnRange([stranger, ann], new TestContent("Fire"));
        template.PrintForgetRange([stranger], new TestContent("Ice"));

        Assert.Equal(Lines("Imp, Ann learn Fire"), Game);
        Assert.Equal(Game, stranger.Console!.GetLines(false));
        Assert.Equal(Game, ann.Console!.GetLines(false));
    }

    [Fact]
    public void TheSingleTargetLineReachesTheUserAndAnotherTarget()
    {
        settings.useCombatantConsoles = true;

        new ConsoleTextActionSingle("%un for %tn").Print(ann, bo);
        // A missing target empties "%tn" and leaves the rest of the text, so the space before the
        // full stop remains; only Ann's console gets this line.
        new ConsoleTextActionSingle("%un alone %tn.").Print(ann, null);

        Assert.Equal(Lines("Ann for Bo", "Ann alone ."), ann.Console!.GetLines(false));
        Assert.Equal(Lines("Ann for Bo"), bo.Console!.GetLines(false));
    }

    [Fact]
    public void LearningCraftingInventoryAndCombatantLinesFollowTheirOrders()
    {
        // The stranger is out of range, so only the print that skips the range check appears.
        // Missing content empties "%n", which explains the trailing space here and the double
        // space in the level up line.
        new ConsoleTextLearning("%un learns %n").PrintNoRange(stranger, null);
        new ConsoleTextLearning("%un learns %n").PrintLearnRange(stranger, new TestContent("Cut"));
        new ConsoleTextCrafting("%un: %tn %n (%)").PrintLearnRange(ann, new NamedContent("Tonic", "Potions"), 3);
        new ConsoleTextInventory("%un finds %n (%).").Print([ann, bo], new TestContent("Gold"), 50);
        new ConsoleTextLevelUp("%un %n %").Print(ann, null, 4);
        // Level codes sit next to a slash here, and both must be read as whole codes instead of as
        // the bare number sign.
        new ConsoleTextCombatant("%n %lvl/%clvl").Print(bo);

        Assert.Equal(Lines("Imp learns ", "Ann: Potions Tonic (3)", "Ann, Bo finds Gold (50).", "Ann  4", "Bo 1/1"), Game);
    }

    [Fact]
    public void TheConsoleTypeOfTheTemplateTagsItsLines()
    {
        Halvex.ConsoleTypes!.data = [new ConsoleType("Battle"), new ConsoleType("Status")];
        Halvex.ConsoleTypes.SetRealIDs();

        // The template's type id is passed on to the line, so it is found under type 1 and not
        // under type 0.
        new ConsoleTextActionSimple("%un") { typeID = 1 }.Print(ann);

        Assert.Equal(Lines("Ann"), Halvex.Game.Console.GetLines(1, false));
        Assert.Equal(string.Empty, Halvex.Game.Console.GetLines(0, false));
    }
}
