/*
 * Checks that the tooltip follows the pointer over the quest HUD. The constructor adds quest 0 and
 * runs frames so the HUD can show it; Point then moves the scripted mouse onto a label and runs
 * frames again, after which the test compares both the tooltip's content object and its text.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Quests;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Quests;

// Outside battle the sample's tooltip HUD describes the quest or task of the Quests HUD under the pointer.
public sealed class SampleQuestTooltipTests : HeadlessFixture
{
    public SampleQuestTooltipTests()
        : base(1920, 1080)
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Halvex.Game.Quests.AddQuest(0, false, false);
        Frames(3);
    }

    /// <summary>
    /// Single demands exactly one quest HUD and one label in its first element, which holds while
    /// one quest is added.
    /// </summary>
    private static QuestLabel Quest =>
        (QuestLabel)((QuestHUDContent)Halvex.GUI.HUDs.Single(h => h.Box?.Content is QuestHUDContent).Box!.Content!).Elements[0]!.label!.Single();

    private void Point(BaseLabel label)
    {
        GUIBoxContent content = Halvex.GUI.HUDs.Single(h => h.Box?.Content is QuestHUDContent).Box!.Content!;
        // The label's centre is turned from box to screen position, then y is flipped for the
        // mouse, so 200 becomes 880; 1080 must match the height given to the constructor.
        Vector2 at = label.bounds.center;
        content.GetOutOfBoxPosition(ref at);
        Backend.ScriptedInput.MoveMouse(at.x, 1080 - at.y);
        Frames(3);
    }

    private static string TooltipText()
    {
        GUIBox? box = Halvex.GUI.HUDs.FirstOrDefault(h => h.Box?.Content is TooltipHUDContent)?.Box;
        return box is { hidden: false, Content: TooltipHUDContent tooltip }
            ? string.Concat(tooltip.Elements.SelectMany(e => e?.label ?? []).OfType<TextLabel>().Select(l => l.text))
            : string.Empty;
    }

    [Fact]
    public void ThePointerOnTheQuestNamesTheQuestAndOnItsTaskTheTask()
    {
        Quest quest = Halvex.Game.Quests.GetQuest(0)!;
        Point(Quest.header);
        Assert.Same(quest, Halvex.GUI.Tooltip.TooltipContent);
        Assert.StartsWith(quest.GetName() + ": " + quest.GetDescription(), TooltipText(), StringComparison.Ordinal);

        Point(Quest.tasks[0]);
        QuestTask task = Assert.IsType<QuestTask>(Halvex.GUI.Tooltip.TooltipContent);
        Assert.StartsWith(task.GetName() + ": ", TooltipText(), StringComparison.Ordinal);
    }
}
