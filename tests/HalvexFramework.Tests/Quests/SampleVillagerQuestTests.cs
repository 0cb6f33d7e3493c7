using Engine.Content;
using Engine.InputSystem;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Quests;

// The Villager hands out "Slime Trouble" and takes it back, answered by keys; the Slimes fall to the battle's kill notices.
public sealed class SampleVillagerQuestTests : HeadlessFixture
{
    private const int SlimeTrouble = 0, Slime = 3, Ether = 1;

    private readonly ProjectFolder folder;

    public SampleVillagerQuestTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), new AssetLoader(SampleProject.Folder));
    }

    private static GUIBox Shown => ShownBoxes.Open().Single(b => b.Content?.ControlInterface is DialogueChoice { type: not DialogueType.Notification } or QuestChoice);

    private void Key(KeyCode key, int after = 12)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(after);
    }

    // Starts the talk and goes past the greeting, which it gives back, to the choices.
    private (string Greeting, List<string> Choices) Talk()
    {
        GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/villager_talk.xml")!).StartEvent(null, null);
        // The box takes keys once it has opened.
        Frames(20);
        string greeting = ShownBoxes.Text(Shown);
        Key(KeyCode.Return);
        return (greeting, ShownBoxes.ChoiceTexts(Shown).ToList());
    }

    // Down to the choice at the place (counted from one) and Return.
    private void ChooseAt(int place)
    {
        for (int i = 1; i < place; i++)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return);
    }

    private static void Kill(int combatant)
    {
        Combatant enemy = Halvex.Combatants!.Create(combatant, null)!;
        enemy.Init();
        Halvex.Battle.FireEnemyKilled(enemy);
    }

    // The quest HUD's header and task texts, in order.
    private static List<string> HUDTexts()
    {
        var content = (QuestHUDContent)Halvex.GUI.HUDs.Single(h => h.Box?.Content is QuestHUDContent).Box!.Content!;
        var quest = (HalvexFramework.HUD.QuestLabel)content.Elements[0]!.label!.Single();
        return [.. new HalvexFramework.UI.TooltipLabel[] { quest.header }.Concat(quest.tasks)
            .Select(l => string.Concat(l.label!.OfType<HalvexFramework.UI.TextLabel>().Select(t => t.text)))];
    }

    private static List<string> Queue(string key) => [.. Halvex.GUI.GetNotifications(key).Select(ShownBoxes.Text)];

    [Fact]
    public void TheVillagerOffersTheQuestGreetsByItsTasksAndTakesItBackWithTheReward()
    {
        QuestHandler quests = Halvex.Game.Quests;
        Inventory inventory = Halvex.Game.ActiveGroup.Leader!.Inventory;
        (int gold, int ethers) = (inventory.GetMoney(0), inventory.Items.GetCount(Ether));

        (string greeting, List<string> choices) = Talk();
        Assert.Equal("Welcome, traveller! Take my Antidote recipe for the road: a Herb and a Potion make one, brewed under Crafting in the menu. Can I help you?", greeting);
        // "Goodbye" ends the list.
        Assert.Equal("Can I help?", choices[^2]);
        Assert.DoesNotContain("The Slimes are gone", choices);
        ChooseAt(choices.Count - 1);
        // The offer: the quest as the layout shows it, his name over it and two answers (beside him where a scene holds him).
        GUIBox offer = Shown;
        Assert.IsType<QuestChoice>(offer.Content!.ControlInterface);
        Assert.Equal("Villager", offer.Content.Name);
        Assert.Equal(["Accept", "Decline"], ShownBoxes.ChoiceTexts(offer));
        Assert.Contains("Defeat three Slimes", ShownBoxes.Text(offer), StringComparison.Ordinal);
        // Declined: he says goodbye, the quest stays unadded and he offers it again.
        Key(KeyCode.DownArrow, 3);
        Key(KeyCode.Return);
        Assert.Equal("Safe travels.", ShownBoxes.Text(Shown));
        Key(KeyCode.Return, 20);
        Assert.False(quests.HasQuest(SlimeTrouble));
        (greeting, choices) = Talk();
        Assert.Equal("Can I help?", choices[^2]);
        ChooseAt(choices.Count - 1);
        Key(KeyCode.Return, 20);
        Assert.Equal(QuestStatusType.Active, quests.GetQuest(SlimeTrouble)!.Status);
        Assert.Equal(["Slime Trouble", "Slime 0/3"], HUDTexts());
        Assert.Equal(["New quest: Slime Trouble"], Queue(NotificationKeys.Quest));
        Assert.Equal(["New task: Defeat three Slimes"], Queue(NotificationKeys.QuestTask));
        Halvex.GUI.ClearNotifications();
        // Back at his choices; cancel says goodbye.
        Assert.Equal("What do you need?", ShownBoxes.Text(Shown));
        Key(KeyCode.Escape);
        Key(KeyCode.Return, 20);

        (greeting, choices) = Talk();
        Assert.Equal("The Slimes still roam the meadow beyond the east gate.", greeting);
        Assert.Equal(["The way to the shop", "A Potion, please", "I'd like to save", "Teach me about herbs", "Let me introduce myself", "Let us rest", "Any news?", "Goodbye"], choices);
        Key(KeyCode.Escape);
        Key(KeyCode.Return, 20);

        Kill(Slime);
        Kill(Slime);
        Frames(2);
        Assert.Equal(["Slime Trouble", "Slime 2/3"], HUDTexts());
        Kill(Slime);
        // Their notices are long gone by the time Aria is back.
        Halvex.GUI.ClearNotifications();
        (greeting, choices) = Talk();
        Assert.Equal("You are back! Are the Slimes gone?", greeting);
        Assert.Equal("The Slimes are gone", choices[^2]);
        Assert.DoesNotContain("Can I help?", choices);
        // The report pays first, then the quest ends: its notice follows the reward's.
        var notices = new List<string>();
        Action<GUIBox> note = box =>
        {
            if (box.settings.name == "Notification")
            {
                notices.Add(ShownBoxes.Text(box));
            }
        };
        GUIHandler.BoxOpened += note;
        try
        {
            ChooseAt(choices.Count - 1);
        }
        finally
        {
            GUIHandler.BoxOpened -= note;
        }
        Assert.Equal(["Task done: Report to the Villager", "100 Gold added", "Ether (1) added", "Quest finished: Slime Trouble"], notices);
        Halvex.GUI.ClearNotifications();
        Assert.Equal("Thank you! The village is safe again. Here is your reward.", ShownBoxes.Text(Shown));
        Key(KeyCode.Return, 20);
        Key(KeyCode.Escape);
        Key(KeyCode.Return, 20);

        Assert.Equal(QuestStatusType.Finished, quests.GetQuest(SlimeTrouble)!.Status);
        Assert.Equal((gold + 100, ethers + 1), (inventory.GetMoney(0), inventory.Items.GetCount(Ether)));
        (greeting, choices) = Talk();
        Assert.Equal("Thank you again for dealing with the Slimes!", greeting);
        Assert.Equal(8, choices.Count);
    }
}
