/*
 * Checks how an ability tree part sorts a hero's abilities into learned, level-up, learnable and
 * not learnable, and what choosing one does to her abilities and EXP. The constructor writes the
 * trees and Aria's starting state into the shared Halvex data before each test. A test then lets
 * her learn trees, opens the part and acts through ChoiceSelected, SelectionChanged or Canceled
 * with the type box or the content box. Frames run before results that arrive over time, such as a
 * closed question or a refreshed list.
 */
using HalvexFramework.Abilities;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

// Aria's ability trees over the sample's abilities: Arts with Fire to learn, Heal too dear, Slash to level up by
// spending EXP and Attack learned for good; Arts has the sub-trees Flames and Frost.
public sealed class AbilityTreeMenuPartTests : SampleMenuPartFixture
{
    private const int Slash = 0;
    private const int Fire = 1;
    private const int Heal = 2;
    private const int Attack = 3;
    /// <summary>
    /// Index of a status value, unlike the four above, which are ability ids.
    /// </summary>
    private const int EXP = 4;

    private readonly AbilityTreeMenuPart part = new();

    public AbilityTreeMenuPartTests()
    {
        Ability slash = Halvex.Abilities!.Get(Slash)!;
        (slash.lvlType, slash.expID) = (LevelUpType.Spend, EXP);
        // The second level costs 5 and is the last, so Aria's 10 EXP pay for one level-up and
        // leave 5.
        slash.level = [new AbilityLevel(), new AbilityLevel { lvlPoints = 5 }];
        Halvex.AbilityTrees!.data =
        [
            Tree("Arts", -1, Leaf(Fire), Leaf(Heal, expCost: 999), Leaf(Slash), Leaf(Attack)),
            Tree("Flames", 0, Leaf(Fire)),
            Tree("Frost", 0, Leaf(Heal)),
        ];
        // The ids match the array positions, so parentTreeID 0 and LearnTree(0) both mean Arts.
        for (int i = 0; i < Halvex.AbilityTrees.data.Length; i++)
        {
            Halvex.AbilityTrees.data[i].RealID = i;
        }
        Aria.Abilities.Learn(Slash, 1, false, false);
        Aria.Abilities.Learn(Attack, 1, false, false);
        Aria.Status[EXP]!.SetValue(10, false, false, false, true, false, false);
    }

    /// <summary>
    /// A parent of -1 makes a top tree. Its parentTreeID is still held at 0, so isSubTree is what
    /// tells it from a child of the first tree.
    /// </summary>
    private static AbilityTree Tree(string name, int parent, params AbilityLeaf[] leaves) =>
        new(name) { isSubTree = parent >= 0, parentTreeID = Math.Max(0, parent), ability = leaves };

    /// <summary>
    /// A cost of 0 gives an empty cost list, which makes the ability free to learn.
    /// </summary>
    private static AbilityLeaf Leaf(int abilityID, int expCost = 0) => new()
    {
        ability = new AbilitySelection { abilityID = abilityID },
        showNotification = false,
        showConsole = false,
        learnCost = expCost > 0 ? [new LearnCost { type = LearnCostType.Experience, statusID = EXP, costValue = new(expCost) }] : [],
    };

    private string Listed() => string.Join(" ", part.ContentChoices.Select(c => c.Content.text + (c.Active ? "+" : "-")));

    [Theory]
    [InlineData(true, true, true, true, "Attack- Fire+ Heal- Slash+")]
    [InlineData(true, true, true, false, "Attack- Fire+ Slash+")]
    [InlineData(false, true, true, true, "Fire+ Heal- Slash+")]
    [InlineData(false, false, false, true, "Heal-")]
    public void TheAbilityFlagsChooseTheEntriesAndOnlyWhatCanBeLearnedOrLevelledIsActive(bool learned, bool levelUp, bool learnable, bool notLearnable,
        string expected)
    {
        (part.addLearned, part.addLevelUp, part.addLearnable, part.addNotLearnable) = (learned, levelUp, learnable, notLearnable);
        // The entries come out as Attack, Fire, Heal, Slash and not in the order of the leaves,
        // which the indexes in the tests below rely on.
        Aria.Abilities.LearnTree(0, false);
        Open(part, Aria);
        Assert.Equal(expected, Listed());
    }

    [Fact]
    public void TheAdvancedLayoutsFollowTheEntriesStatesAndAHiddenAbilityIsNeverListed()
    {
        part.useAdvancedLayout = true;
        // %n becomes the ability's name, so each listed text shows which of the four layouts was
        // picked.
        part.learnableContentLayout = new(ContentLayoutType.Custom, ContentLayoutInfoType.None) { text = ["learn %n"] };
        part.notLearnableContentLayout = new(ContentLayoutType.Custom, ContentLayoutInfoType.None) { text = ["dear %n"] };
        part.learnedContentLayout = new(ContentLayoutType.Custom, ContentLayoutInfoType.None) { text = ["known %n"] };
        part.levelUpContentLayout = new(ContentLayoutType.Custom, ContentLayoutInfoType.None) { text = ["raise %n"] };
        // Heal is the one ability that would use the "dear" layout, so that text must not appear
        // at all.
        Halvex.Abilities!.Get(Heal)!.hidden = true;
        Aria.Abilities.LearnTree(0, false);
        Open(part, Aria);
        Assert.Equal("known Attack- learn Fire+ raise Slash+", Listed());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    // The selection moved from Fire to Slash while the question was open: the answer neither learns nor levels.
    [InlineData(true, true, false)]
    public void LearningAsksFirstAndWithCloseAfterAnAcceptedQuestionClosesTheScreen(bool accept, bool moved, bool learned)
    {
        (part.showLearnQuestion, part.learnQuestion, part.closeAfter) = (true, new ContentQuestionChoice(), true);
        Aria.Abilities.LearnTree(0, false);
        Open(part, Aria);
        part.ChoiceSelected(0, part.TypeBox!);
        // Entry 1 is Fire, after Attack; choosing it opens the question instead of learning at
        // once.
        part.ChoiceSelected(1, part.ContentBox!);
        Frames(2);
        GUIBox question = Halvex.GUI.Focus!;
        if (moved)
        {
            // Moves the selection to the last entry, Slash, which would cost 5 EXP if the answer
            // went to whatever is selected now.
            part.SelectionChanged(part.ContentChoices.Count - 1, part.ContentBox!);
            Assert.Equal("Slash", part.ContentChoices[^1].Content.text);
        }
        if (accept)
        {
            part.learnQuestion.ChoiceSelected(0, question);
        }
        else
        {
            part.learnQuestion.Canceled(question);
        }
        Frames(30);
        // The EXP stay at 10 in each case: Fire is free, and the moved selection must not pay for
        // Slash.
        Assert.Equal((learned, 10), (Aria.Abilities.GetLearned(Fire) != null, Aria.Status[EXP]!.GetValue()));
        // closeAfter takes effect only when something was learned; otherwise the screen stays open
        // and the content box has the focus again.
        Assert.Equal(learned ? Menu.MenuStatus.Closed : Menu.MenuStatus.Opened, Screen.Status);
        if (!learned)
        {
            Assert.True(part.ContentBox!.Focused);
        }
    }

    [Fact]
    public void LevellingUpSpendsTheExperienceAndTheListFollows()
    {
        Aria.Abilities.LearnTree(0, false);
        Open(part, Aria);
        part.ChoiceSelected(0, part.TypeBox!);
        part.ChoiceSelected(3, part.ContentBox!);
        Frames(2);
        Assert.Equal((2, 5), (Aria.Abilities.GetLearned(Slash)!.Level, Aria.Status[EXP]!.GetValue()));
        // Slash is inactive although the 5 EXP left would match the last price: level 2 is its
        // highest.
        Assert.Equal("Attack- Fire+ Heal- Slash-", Listed());
    }

    [Fact]
    public void AParentTreeDrillsDownIntoItsSubTreesAndCancelClimbsBackWithItSelected()
    {
        // Aria learns only the two sub-trees, yet their parent Arts is what the part lists first.
        Aria.Abilities.LearnTree(1, false);
        Aria.Abilities.LearnTree(2, false);
        Open(part, Aria);
        Assert.Equal(["Arts"], part.TypeChoices.Select(c => c.Content.text));
        part.ChoiceSelected(0, part.TypeBox!);
        Assert.Equal(["Flames", "Frost"], part.TypeChoices.Select(c => c.Content.text));
        part.SelectionChanged(1, part.TypeBox!);
        // Heal is active here because the leaf in Frost has no cost, while the one in Arts asks
        // for 999 EXP.
        Assert.Equal("Heal+", Listed());
        part.Canceled(part.TypeBox!);
        Assert.Equal("Arts@0", string.Join(" ", part.TypeChoices.Select(c => c.Content.text)) + "@" + part.TypeSelection);
    }

    [Fact]
    public void WithEmptyTypesShownTheAllTreesEntryIsActiveExactlyWhenTheUserHasATree()
    {
        (part.showEmptyTypes, part.addAllTypeChoice, part.allTypeButton) = (true, true, new TextSystem.LanguageInfoButton("All"));
        Open(part, Aria);
        Assert.False(part.TypeChoices[0].Active);
        // The tree is learned while the part is open, so the entry has to follow within the next
        // frames.
        Aria.Abilities.LearnTree(0, false);
        Frames(2);
        Assert.True(part.TypeChoices[0].Active);
    }
}
