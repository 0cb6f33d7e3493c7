/*
 * Tests how a quest layout turns a quest, its tasks and its rewards into text. The constructor
 * builds one quest with three tasks in mixed states and takes the general layout from the quest
 * settings. Tests change that shared layout object or the project's data and then call Text, which
 * fills the template through GetContent for the hero. The hero matters because requirement
 * progress is counted from what he holds.
 */
using Engine.Runtime;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Combatants.CombatantProject;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Hunt (0, "Beasts roam.", type Main) pays 50 EXP, two Herbs and a Sword; its tasks: Find (0, two Herbs and three
// Imps), Bring (1) and Scout (2), the first two active, Scout inactive. The hero holds one Herb.
public sealed class QuestLayoutTests : HeadlessFixture
{
    private readonly Combatant hero;
    private readonly QuestLayout layout;

    public QuestLayoutTests()
    {
        QuestSetting hunt = Quest("Hunt");
        hunt.languageInfo![0].description = "Beasts roam.";
        // The fraction shows how the amount is written: 50.9 appears as 50, cut off and not
        // rounded.
        hunt.reward.experience = [new ExperienceReward { statusID = EXP, rewardValue = new FloatValue(50.9f) }];
        // The Sword names no quantity and is listed as one piece.
        hunt.reward.item = [new ItemGain { id = Herb, quantity = 2 }, new ItemGain { type = ItemDropType.Weapon, id = 0 }];
        Start([hunt], [Task("Find", 0, t => t.finishRequirements.item = [Held(Herb, 2)]), Task("Bring"), Task("Scout")]);
        Halvex.QuestTasks!.Get(0)!.finishRequirements.enemyKill = [Kills(Imp, 3)];
        hero = Hero();
        hero.Inventory.Add(new ItemShortcut(Herb, 1), false, false, false);
        Handler.AddQuest(0, false, false);
        Handler.GetTask(0)!.SetActive(hero, false, false);
        Handler.GetTask(1)!.SetActive(hero, false, false);
        layout = Halvex.QuestSettings!.questLayout;
    }

    private static Quest Hunt => Handler.GetQuest(0)!;

    /// <summary>
    /// Fills the quest's text, with the given template or, for null, the layout's present one. A
    /// template stays in the layout for later calls. The title must come back untouched, so a test
    /// that turns useTitle on has to call GetContent itself.
    /// </summary>
    private string Text(string? template = null)
    {
        if (template != null)
        {
            layout.text = LanguageTexts.Of(template);
        }
        string title = "kept", text = string.Empty;
        layout.GetContent(hero, Hunt, ref title, ref text);
        Assert.Equal("kept", title);
        return text;
    }

    /// <summary>
    /// Scout is inactive and so is missing from the default list of tasks.
    /// </summary>
    [Fact]
    public void TheDefaultTextListsTheActiveTasksAndTheRewards()
    {
        Assert.Equal("Hunt\nBeasts roam.\n\nTasks\nFind\nBring\n\nRewards\nEXP (50)\nHerb (2)\nSword (1)", Text());
    }

    /// <summary>
    /// One reward list is filled per text, and %rit gives way to %rex and %ral even when it stands
    /// first. Longer codes win over shorter ones, so %tn is not read as %t and an n. An unknown %x
    /// and a lone % stay as typed, and %tfi is empty as no task is finished.
    /// </summary>
    [Theory]
    [InlineData("%rex | %rit", "EXP (50) | %rit")]
    [InlineData("%rit | %rex", "%rit | EXP (50)")]
    [InlineData("%rit", "Herb (2), Sword (1)")]
    [InlineData("%rit %ral", "%rit EXP (50), Herb (2), Sword (1)")]
    [InlineData("%tal / %tin / %tfi", "Find, Bring, Scout / Scout / ")]
    [InlineData("%tn %ti %t %i %x %", "Main #questtype.icon0# Hunt's text #quest.icon0# %x %")]
    public void EachPlaceholderTakesItsListAndOneRewardListIsFilled(string template, string expected)
    {
        layout.rewardSepLine = false;
        layout.taskSepLine = false;
        Halvex.Quests!.Get(0)!.text = LanguageTexts.Of("Hunt's text");

        Assert.Equal(expected, Text(template));
    }

    /// <summary>
    /// The hero's one Herb gives 1/2 and no Imp was beaten, hence 0/3. Bring has no requirements,
    /// so its %rfi leaves nothing after the colon.
    /// </summary>
    [Fact]
    public void ATaskTemplateWithRequirementsShowsItsProgressJoinedAsAsked()
    {
        layout.taskText = LanguageTexts.Of("%n: %rfi");

        Assert.Equal("Find: Herb 1/2\nImp 0/3\nBring: ", Text("%tac"));

        // Requirements and tasks have separators of their own; with the line breaks off, " + "
        // joins the first and " | " the second.
        layout.reqSepLine = false;
        layout.reqSeparator = " + ";
        layout.taskSepLine = false;
        layout.taskSeparator = " | ";
        Assert.Equal("Find: Herb 1/2 + Imp 0/3 | Bring: ", Text("%tac"));
    }

    /// <summary>
    /// Find is still active and keeps the general task template, while the finished Bring and the
    /// inactive Scout use theirs. The order stays that of the tasks, not of their statuses.
    /// </summary>
    [Fact]
    public void EndedAndInactiveTasksTakeTheirOwnTemplatesWhenAsked()
    {
        Handler.GetTask(1)!.SetFinished(hero, false, false, false, false);
        layout.useFinished = true;
        layout.finishedText = LanguageTexts.Of("%n (done)");
        layout.useInactive = true;
        layout.inactiveText = LanguageTexts.Of("(%n)");

        Assert.Equal("Find\nBring (done)\n(Scout)", Text("%tal"));
    }

    /// <summary>
    /// The separator before the items depends on experience text really having been written, not on
    /// its flag: the last call asks for experience from a reward without any and must not start
    /// with ", ".
    /// </summary>
    [Fact]
    public void ItemRewardsStartWithoutASeparatorOnlyWhenNoExperienceComesFirst()
    {
        QuestReward reward = Halvex.Quests!.Get(0)!.reward;
        layout.rewardSepLine = false;

        Assert.Equal("Herb (2), Sword (1)", layout.GetRewardListText(hero, reward, false, true));
        Assert.Equal("EXP (50), Herb (2), Sword (1)", layout.GetRewardListText(hero, reward, true, true));
        Assert.Equal("Herb (2), Sword (1)", layout.GetRewardListText(hero, new QuestReward { item = reward.item }, true, true));
    }

    /// <summary>
    /// With useTitle on, a null quest still leaves both strings as they were. For Hunt the title
    /// fills its type and name but not %tac, as task lists belong to the text.
    /// </summary>
    [Fact]
    public void ATitleIsBuiltOnlyWhenAskedForAndNoQuestChangesNothing()
    {
        layout.useTitle = true;
        layout.title = LanguageTexts.Of("%tn: %n %tac");
        string title = "kept", text = "kept";

        layout.GetContent(hero, null, ref title, ref text);
        Assert.Equal(("kept", "kept"), (title, text));

        layout.GetContent(hero, Hunt, ref title, ref text);
        Assert.Equal("Main: Hunt %tac", title);
    }

    /// <summary>
    /// A layout set on the quest is not enough: the general one stays in use until ownLayout is
    /// turned on.
    /// </summary>
    [Fact]
    public void AQuestsOwnLayoutComesBeforeTheGeneralOne()
    {
        QuestSetting hunt = Halvex.Quests!.Get(0)!;
        hunt.layout = new QuestLayout();
        Assert.Same(layout, Hunt.Layout);

        hunt.ownLayout = true;
        Assert.Same(hunt.layout, Hunt.Layout);
    }

    /// <summary>
    /// The names contain codes that the templates also use, so text that was inserted and then
    /// searched again would show up as a changed name. Bring's empty requirements leave two spaces
    /// before the bar.
    /// </summary>
    [Fact]
    public void NamesHoldingPlaceholdersStayAsTyped()
    {
        Halvex.Quests!.Get(0)!.languageInfo![0].name = "Hunt %d %t";
        Halvex.QuestTasks!.Get(0)!.languageInfo![0].name = "Find %rfi %i";
        Halvex.Items!.Get(Herb)!.languageInfo![0].name = "Herb %";
        layout.taskText = LanguageTexts.Of("%n %rfi");

        Assert.Equal("Hunt %d %t | Find %rfi %i Herb % 1/2\nImp 0/3\nBring  | Herb % (2)\nSword (1)", Text("%n | %tac | %rit"));

        // The notices fill their codes the same way.
        Notices();
        Handler.GetTask(2)!.SetActive(hero, true, false);
        Hunt.SetFinished(hero, true, false, false, false, false);
        // Scout was activated before Hunt finished, yet is expected second: this list does not
        // follow the order of the calls.
        Assert.Equal(["Hunt %d %t finished", "Scout activated"], Notices());
        Handler.RemoveQuest(0, false);
        // The finished Hunt accepts no further moves, so it is removed and added afresh to get new
        // notices.
        Handler.AddQuest(0, true, false);
        Handler.GetTask(0)!.SetActive(hero, true, false);
        Assert.Equal(["Hunt %d %t added", "Hunt %d %t activated", "Find %rfi %i activated"], Notices());
    }

    /// <summary>
    /// Creating a Sword would roll its chance bonus and move the random state on. Equal states
    /// before and after therefore prove that naming the weapon creates none.
    /// </summary>
    [Fact]
    public void EquipmentRewardsAndRequirementsAreNamedWithoutMakingAPiece()
    {
        // A new Sword rolls a bonus by chance.
        Halvex.Weapons!.Get(0)!.level[0].randomSVBonus = [new RandomStatusValueBonus { useChance = true, chance = 50 }];
        Halvex.QuestTasks!.Get(0)!.finishRequirements.item = [Held(0, 1, ItemDropType.Weapon)];
        layout.taskText = LanguageTexts.Of("%n %rfi");
        // The quest is added again so that its tasks start from the changed requirement. They are
        // not activated, which is why the template uses %tal.
        Handler.RemoveQuest(0, false);
        Handler.AddQuest(0, false, false);
        // Taken after the setup, so the comparison covers building the text alone.
        RandomState before = EngineRandom.State;

        string text = Text("%tal %rit");

        Assert.Equal(before, EngineRandom.State);
        Assert.Contains("Sword 0/1", text, StringComparison.Ordinal);
        Assert.EndsWith("Sword (1)", text, StringComparison.Ordinal);
    }
}
