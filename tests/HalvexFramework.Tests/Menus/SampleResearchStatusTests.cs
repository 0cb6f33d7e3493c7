/*
 * Checks how the Research screen starts, pays for and finishes a research item, and how the Status
 * screen turns a pool of points into base values. The tests set the pool and the screen's user
 * first, then show the sample's screen or open a part built on the spot, since the lists and the
 * pool are taken from that user. Choices are made by calling the part's handlers directly, and
 * frames run afterwards so that questions, boxes and writes can settle before the asserts. Spend
 * plays the key presses on a value input; what it spends stays in the part until accept writes it
 * to the combatant.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Menus;

// The sample's Research and Status screens, driven through the game's tick.
public sealed class SampleResearchStatusTests : SampleMenuPartFixture
{
    private const int Potion = 0;
    private const int Antidote = 2;
    private const int ATK = 5;
    private const int DEF = 6;
    private const int Points = 9;

    /// <summary>
    /// Single throws when no screen or more than one has the name, so a renamed sample screen fails
    /// here and not in a later assert.
    /// </summary>
    private static MenuScreen Named(string name) => Halvex.MenuScreens!.data.Single(s => s.name == name);

    /// <summary>
    /// The 1 is the shortcut's own quantity and does not cap the result: the tests read counts of
    /// two and more through it.
    /// </summary>
    private static int Count(Combatant user, int item) => user.Inventory.GetCount(new ItemShortcut(item, 1));

    [Fact]
    public void BrewingPotionsStartsAfterTheQuestionTakesTheAntidoteAndItsTextsFollowTheProgressWithoutRebuildingTheLists()
    {
        Aria.Research.AddTree(0, false, false, false);
        Aria.Inventory.Add(new ItemShortcut(Antidote, 1), false, false, false);
        // Both counts are taken after the Antidote was added, so the research must bring this
        // number down by one.
        int antidotes = Count(Aria, Antidote);
        int potions = Count(Aria, Potion);
        MenuScreen screen = Named("Research");
        // The sample's screen pauses the game; one that lets it run on shows the progress as it goes.
        Assert.True(screen.pauseGame && screen.pauseTime);
        (screen.pauseGame, screen.pauseTime, screen.freezePause) = (false, false, false);
        screen.Combatant = Aria;
        screen.Show();
        Frames(2);
        ResearchMenuPart part = Assert.IsType<ResearchMenuPart>(screen.part[0]);
        Assert.Equal(["Lore", "Back"], part.TypeChoices.Select(c => c.Content.text));
        Assert.Equal(["Herb Lore"], part.ContentChoices.Select(c => c.Content.text));
        Assert.Equal(["Brew Potions", "Toughness"], part.ItemChoices.Select(c => c.Content.text));

        // Three levels down, the first entry each time: Lore, then Herb Lore, then Brew Potions.
        // Only then does the details box have the focus.
        part.ChoiceSelected(0, part.TypeBox!);
        part.ChoiceSelected(0, part.TreeBox!);
        part.ChoiceSelected(0, part.ItemBox!);
        Frames(2);
        Assert.True(part.DetailsBox!.Focused);
        Assert.Equal([0], part.DetailsActions);
        // Picking the action starts nothing yet; it opens the question, and choice 0 there is the
        // yes that takes the Antidote.
        part.ChoiceSelected(0, part.DetailsBox!);
        Frames(2);
        ResearchItemQuestionChoice question = part.startQuestion!;
        Assert.StartsWith("Start researching Brew Potions? It costs", question.ShownText, StringComparison.Ordinal);
        question.ChoiceSelected(0, Halvex.GUI.Focus!);
        Frames(5);

        ResearchItem brew = Aria.Research.GetTree(0)[0].GetItem(0)!;
        Assert.Equal((ResearchItemState.InResearch, antidotes - 1), (brew.State, Count(Aria, Antidote)));
        Assert.Equal([1], part.DetailsActions);
        // The spread copies the entries, so the check ten frames later does not compare the list
        // with itself. The entries must be equal to the old ones while the Info text and the
        // details message have moved on.
        ChoiceContent[] shown = [.. part.ItemChoices];
        string info = part.ItemChoices[0].Info;
        string details = part.DetailsMessage;
        Frames(10);
        Assert.Equal(shown, part.ItemChoices);
        Assert.NotEqual(info, part.ItemChoices[0].Info);
        Assert.NotEqual(details, part.DetailsMessage);

        // By now the research has run to its end, which hands out two Potions.
        Frames(60);
        Assert.Equal(potions + 2, Count(Aria, Potion));
    }

    [Fact]
    public void StatusSpendsAriasPointsOnlyOnAcceptAndCancelChangesNothing()
    {
        // Three points cover the two ATK steps and the one DEF step exactly, so the pool must read
        // 0 after spending.
        Aria.Status[Points]!.SetValue(3, false, false, false, true, false, false);
        int atk = Aria.Status[ATK]!.GetBaseValue();
        int def = Aria.Status[DEF]!.GetBaseValue();
        MenuScreen screen = Named("Status");
        StatusValueDistributionMenuPart part = Assert.IsType<StatusValueDistributionMenuPart>(screen.part[0]);

        screen.Combatant = Aria;
        screen.Show();
        Frames(2);
        Spend(part, 0, 2);
        Spend(part, 1, 1);
        // The pool is already empty while ATK still has its old base value: steps live only in the
        // part until accept.
        Assert.Equal((atk, 0), (Aria.Status[ATK]!.GetBaseValue(), part.AvailablePoints));
        Frames(1);
        // On this sample part input 5 cancels and input 4 accepts. After the cancel the three
        // points are still Aria's, and neither base value has moved.
        part.ValueInputChanged(5, part.Box!);
        Frames(45);
        Assert.Equal((atk, def, 3), (Aria.Status[ATK]!.GetBaseValue(), Aria.Status[DEF]!.GetBaseValue(), Aria.Status[Points]!.GetValue()));

        // The same part is shown a second time and must start over with the full pool. Steps
        // surviving the cancel would make the final sum differ from atk + 2 and def + 1.
        screen.Show();
        Frames(2);
        Spend(part, 0, 2);
        Spend(part, 1, 1);
        part.ValueInputChanged(4, part.Box!);
        Frames(45);
        Assert.Equal((atk + 2, def + 1, 0), (Aria.Status[ATK]!.GetBaseValue(), Aria.Status[DEF]!.GetBaseValue(), Aria.Status[Points]!.GetValue()));
    }

    [Fact]
    public void ALevelUpGivesThreePoints()
    {
        int points = Aria.Status[Points]!.GetValue();
        // Adding 20 to status value 4 is enough for one level up, whose bonus arrives within the
        // two frames. The points are read beforehand, so Aria's starting amount does not matter.
        Aria.Status[4]!.AddValue(20, false, false, true, true, false, false);
        Frames(2);
        Assert.Equal(points + 3, Aria.Status[Points]!.GetValue());
    }

    [Fact]
    public void AStepCutShortByTheMaximumCostsAWholePoint()
    {
        Aria.Status[Points]!.SetValue(1, false, false, false, true, false, false);
        var part = new StatusValueDistributionMenuPart { distributionPoints = { statusID = Points } };
        part.input = [new StatusValueDistributionInput { statusID = ATK, useMaximum = true, changeValue = new(5) }];
        // The maximum lies 2 above the start while a step is 5 wide, so the single step is cut
        // from 5 to 2 and still uses up the only point.
        part.input[0].maxValue = new(Aria.Status[ATK]!.GetBaseValue() + 2);
        Open(part, Aria);
        Spend(part, 0, 1);
        // Nothing was accepted, so the status value still has its starting base value and the
        // raised number is found only in the input.
        Assert.Equal((Aria.Status[ATK]!.GetBaseValue() + 2, 0), (((IntValueInput)part.ValueInputs![0]!).value, part.AvailablePoints));
    }

    // Points spent on Aria and not accepted: the change of hero waits for the question, which opens on No; yes starts
    // Bren's own distribution and writes nothing of Aria's, no keeps Aria and what was spent.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChangeOfUserAsksBeforeDroppingPointsSpentAndYesStartsTheirOwnDistribution(bool yes)
    {
        Aria.Status[Points]!.SetValue(2, false, false, false, true, false, false);
        Bren.Status[Points]!.SetValue(5, false, false, false, true, false, false);
        Frames(1);
        // Read back a frame later instead of taken as 5, because the value can be held to a
        // maximum below what was set.
        int brens = Bren.Status[Points]!.GetValue();
        int atk = Aria.Status[ATK]!.GetBaseValue();
        int brensATK = Bren.Status[ATK]!.GetBaseValue();
        MenuScreen screen = Named("Status");
        StatusValueDistributionMenuPart part = Assert.IsType<StatusValueDistributionMenuPart>(screen.part[0]);
        screen.Combatant = Aria;
        screen.Show();
        Frames(2);
        Spend(part, 0, 2);
        // The assignment does not take effect at once: the screen still returns Aria, and the
        // question is open instead.
        screen.Combatant = Bren;
        Assert.Equal((Aria, "Drop the points given to Aria and change the hero?"), (screen.Combatant, part.userChangeQuestion!.ShownText));
        Frames(45);
        Assert.Equal(QuestionChoice.NoSelection, Halvex.GUI.Focus!.Content!.Selection);
        part.userChangeQuestion.ChoiceSelected(yes ? 0 : 1, Halvex.GUI.Focus!);
        Frames(45);
        // After yes the pool is Bren's untouched amount; after no it is 0, because Aria's two
        // points are still spent on ATK.
        Assert.Equal((yes ? Bren : Aria, yes ? brens : 0), (screen.Combatant, part.AvailablePoints));
        Assert.Equal((true, false, MenuStatus.Opened), (part.Box!.Focused, Halvex.GUI.FocusBlocked, screen.Status));
        // Accepts for whoever is the user now. After yes that is Bren with nothing spent, so no
        // value changes; after no Aria's two steps are written. Bren's ATK and points stay the
        // same in both cases.
        part.ValueInputChanged(4, part.Box!);
        Frames(45);
        Assert.Equal((yes ? atk : atk + 2, brensATK, brens), (Aria.Status[ATK]!.GetBaseValue(), Bren.Status[ATK]!.GetBaseValue(), Bren.Status[Points]!.GetValue()));
    }

    [Fact]
    public void AChangeOfUserWithNothingSpentStartsTheirOwnDistributionAtOnce()
    {
        Bren.Status[Points]!.SetValue(5, false, false, false, true, false, false);
        Frames(1);
        MenuScreen screen = Named("Status");
        StatusValueDistributionMenuPart part = Assert.IsType<StatusValueDistributionMenuPart>(screen.part[0]);
        screen.Combatant = Aria;
        screen.Show();
        Frames(2);
        screen.Combatant = Bren;
        // No frame runs between the assignment and this check, so the change must be complete when
        // the setter returns.
        Assert.Equal((Bren, Bren.Status[Points]!.GetValue(), false), (screen.Combatant, part.AvailablePoints, part.userChangeQuestion!.IsOpen));
    }

    [Fact]
    public void AnInputOutsideTheStatusValuesIsSkippedAndTheOthersAreWritten()
    {
        Aria.Status[Points]!.SetValue(1, false, false, false, true, false, false);
        int atk = Aria.Status[ATK]!.GetBaseValue();
        var part = new StatusValueDistributionMenuPart { distributionPoints = { statusID = Points } };
        // Neither 99 nor the pool's own status value gets an IntValueInput, yet both keep their
        // places, so ATK is still reached at index 2.
        part.input = [new StatusValueDistributionInput { statusID = 99 }, new StatusValueDistributionInput { statusID = Points }, new StatusValueDistributionInput { statusID = ATK }];
        Open(part, Aria);
        Assert.Equal([false, false, true], part.ValueInputs!.Select(i => i is IntValueInput));
        Spend(part, 2, 1);
        // On the parts built in these tests choice 0 of the box accepts. It is counted apart from
        // the value inputs, whose index 0 is the unusable one here.
        part.ChoiceSelected(0, part.Box!);
        Frames(45);
        Assert.Equal((atk + 1, 0), (Aria.Status[ATK]!.GetBaseValue(), Aria.Status[Points]!.GetValue()));
    }

    /// <summary>
    /// Row three traced: a pool of 2 and one ATK step down make 3, nothing is raised, and accept
    /// leaves 3 in the source, a change of +1. In the last row the pool grows by 2 as well, but the
    /// item count stays as it was.
    /// </summary>
    [Theory]
    // ATK lowered below its start, then DEF raised, from a pool of at least 2; the source's change on accept.
    [InlineData(StatusValueDistributionPointsType.Experience, 0, 2, -2)]
    [InlineData(StatusValueDistributionPointsType.Experience, 1, 2, -1)]
    // Lowered values grow the pool; what is left over goes back to an experience source (up to its maximum, 3 at
    // level 1), not to items.
    [InlineData(StatusValueDistributionPointsType.Experience, 1, 0, 1)]
    [InlineData(StatusValueDistributionPointsType.Item, 1, 2, -1)]
    [InlineData(StatusValueDistributionPointsType.Item, 2, 0, 0)]
    public void LoweringAValueGrowsThePoolAndAcceptTakesTheNetSpentFromTheSource(StatusValueDistributionPointsType source, int lower, int raise, int change)
    {
        Aria.Status[Points]!.SetValue(2, false, false, false, true, false, false);
        // Potions are only topped up to 2, enough for the largest raise. Aria may hold more, so
        // the pool is counted below and not assumed.
        if (Count(Aria, Potion) < 2)
        {
            Aria.Inventory.Add(new ItemShortcut(Potion, 2 - Count(Aria, Potion)), false, false, false);
        }
        int pool = source == StatusValueDistributionPointsType.Item ? Count(Aria, Potion) : 2;
        int atk = Aria.Status[ATK]!.GetBaseValue();
        int def = Aria.Status[DEF]!.GetBaseValue();
        // Both ids are filled in for every row; the type decides which of them is the source.
        var part = new StatusValueDistributionMenuPart { distributionPoints = { type = source, statusID = Points, itemID = Potion } };
        part.input = [new StatusValueDistributionInput { statusID = ATK, canDecreaseStatus = true }, new StatusValueDistributionInput { statusID = DEF }];
        Open(part, Aria);
        Assert.Equal(pool, part.AvailablePoints);

        // Lowering comes first, so the pool has grown before DEF draws on it. A lower of 0 makes
        // no step at all.
        Spend(part, 0, -lower);
        Spend(part, 1, raise);
        Assert.Equal(pool + lower - raise, part.AvailablePoints);
        part.ChoiceSelected(0, part.Box!);
        Frames(45);

        int left = source == StatusValueDistributionPointsType.Item ? Count(Aria, Potion) : Aria.Status[Points]!.GetValue();
        Assert.Equal((atk - lower, def + raise, pool + change), (Aria.Status[ATK]!.GetBaseValue(), Aria.Status[DEF]!.GetBaseValue(), left));
    }

    [Fact]
    public void WithUseAllPointsAcceptWaitsUntilThePoolIsSpent()
    {
        Aria.Status[Points]!.SetValue(2, false, false, false, true, false, false);
        int atk = Aria.Status[ATK]!.GetBaseValue();
        var part = new StatusValueDistributionMenuPart { distributionPoints = { statusID = Points, useAllPoints = true } };
        part.input = [new StatusValueDistributionInput { statusID = ATK }];
        Open(part, Aria);
        Spend(part, 0, 1);
        // One of the two points is still unspent, so this accept must leave the box active; the
        // second one, with the pool at 0, writes both steps.
        part.ChoiceSelected(0, part.Box!);
        Frames(45);
        Assert.True(GUIBox.IsActive(part.Box));

        Spend(part, 0, 1);
        part.ChoiceSelected(0, part.Box!);
        Frames(45);
        Assert.Equal((atk + 2, 0), (Aria.Status[ATK]!.GetBaseValue(), Aria.Status[Points]!.GetValue()));
    }

    // Steps the input as the box's right key does (the left key for negative steps), and reports each step.
    private static void Spend(StatusValueDistributionMenuPart part, int index, int steps)
    {
        // The index must belong to a usable input: a skipped one has no IntValueInput here and
        // would make the helper throw.
        var input = (IntValueInput)part.ValueInputs![index]!;
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            // The input changes its own number first, and the part is told after every single
            // step, so the pool is charged step by step. Three steps of -1 are not the same call
            // as one step of -3.
            input.HorizontalChange(Math.Sign(steps));
            part.ValueInputChanged(index, part.Box!);
        }
    }
}
