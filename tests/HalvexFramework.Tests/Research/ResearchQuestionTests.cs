/*
 * Shows a yes/no question about a research item in the headless GUI and checks its text, its
 * answers and the loading of older button data. The constructor starts the project and leaves one
 * item in research at 12.5 of 40, so the progress codes have values to fill in. Question builds
 * the settings, Ask shows them and ticks the GUI, and the returned box is then read, accepted or
 * canceled. Show reports each answer by adding it to the shared answers list.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Research.ResearchProject;

namespace HalvexFramework.Tests.Research;

public sealed class ResearchQuestionTests : HeadlessFixture
{
    private readonly List<bool> answers = [];
    private readonly Combatant hero;
    private readonly ResearchItem item;

    public ResearchQuestionTests()
    {
        ResearchItemSetting brew = Manual(40, Exp(5));
        brew.limitResearchTimes = false;
        // The name holds a percent sign of its own, so filling the text in a second pass would
        // corrupt it with the costs.
        brew.overrideContent = new OverrideLanguageContent { ownName = true, name = ["Brew 100%"] };
        brew.type = ResearchItemType.Ability;
        Start([brew]);
        hero = Hero(50);
        hero.Research.AddTree(0, false, false, false);
        item = hero.Research.GetTree(0)[0].GetItem(0)!;
        item.StartResearch();
        item.Progress(12.5f);
    }

    private ResearchItemQuestionChoice Question(string message, bool buttons = true) => new()
    {
        useTitle = true,
        title = ["About %n"],
        message = [message],
        choiceSettings = buttons
            ? new YesNoChoiceButtons { useChoice = true, yesButton = new LanguageContentButton("Yes"), noButton = new LanguageContentButton("No") }
            : new YesNoChoiceButtons(),
    };

    private GUIBox Ask(ResearchItemQuestionChoice question)
    {
        question.Show(item, answers.Add, hero);
        Halvex.GUI!.Tick(0.1f);
        return ShownBoxes.Open().Last();
    }

    /// <summary>
    /// The progress 12.5 shows as 12.5, 12.50 or rounded to 13 depending on the code, and %cm stays
    /// empty because the item has no limit on times.
    /// </summary>
    [Theory]
    [InlineData("%n (%tn): %p1 of %pm1 (%pm), %p2/%pm2 %p", "Brew 100% (Default Type): 12.5 of 40.0 (40), 12.50/40.00 13")]
    [InlineData("%c/%cm done", "0/ done")]
    [InlineData("Pay % for %n?", "Pay {0} for Brew 100%?")]
    [InlineData("%un stays a cost", "{0}un stays a cost")]
    [InlineData("Plain", "Plain")]
    public void TheMessageFillsItsCodesInOnePassAndALonePercentBecomesTheCosts(string message, string shown)
    {
        GUIBox box = Ask(Question(message));

        Assert.Equal(string.Format(null, shown, item.Setting.GetCostString(hero)), ShownBoxes.Text(box));
        Assert.Equal("About Brew 100%", box.Content!.Name);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void YesAcceptsAndNoDeclines(int entry, bool accepted)
    {
        GUIBox box = Ask(Question("Go?"));
        Assert.True(box.inPause && Halvex.GUI!.FocusBlocked);

        ShownBoxes.Accept(box, entry);
        ShownBoxes.Settle();

        Assert.Equal([accepted], answers);
        Assert.False(Halvex.GUI.FocusBlocked);
    }

    [Fact]
    public void ACancelDeclinesAndAStrayCloseLaterNeverRepeatsAnEarlierYes()
    {
        // One question object is shown three times: canceled, accepted, then closed without a
        // choice. A yes remembered from the second showing would turn the last answer into true.
        ResearchItemQuestionChoice question = Question("Go?", buttons: false);
        ShownBoxes.Cancel(Ask(question));
        ShownBoxes.Settle();
        ShownBoxes.Accept(Ask(question));
        ShownBoxes.Settle();

        Ask(question).InitOut();
        ShownBoxes.Settle();

        Assert.Equal([false, true, false], answers);
    }

    [Fact]
    public void WithoutTitleTheNameIsEmptyAndOlderButtonsLoad()
    {
        ResearchItemQuestionChoice question = Question("Go?");
        question.useTitle = false;
        Assert.Equal(string.Empty, Ask(question).Content!.Name);

        var older = new ResearchItemQuestionChoice();
        older.SetData(DataKeys.Of(("useChoice", true), ("yesButton", new DataObject?[] { DataKeys.Of(("name", "Ja")) })));
        Assert.Equal("Ja", older.choiceSettings.GetButtons()![0].Content.text);
    }
}
