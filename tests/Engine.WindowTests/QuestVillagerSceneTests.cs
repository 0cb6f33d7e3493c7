/*
 * Plays the Villager's quest and the notice board in a headless game, by scripted keys and a few
 * direct calls, and checks the outcome through Halvex's static state. Both tests begin with Open,
 * which returns once the player has control. A talk has a fixed order: Talk opens it and returns
 * the greeting and choices, Choose picks from that list, and EndTalk leaves so that Aria can move
 * again. Box is how these helpers see the dialogue on screen, while Steer covers the walks between
 * scenes. Every step builds on the state the one before it left, so steps can't be reordered
 * freely.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// "Slime Trouble" from the Villager's offer to its reward, headless and seeded through the game's tick with scripted keys.
[Collection(EngineStateCollection.Name)]
public sealed class QuestVillagerSceneTests
{
    /// <summary>
    /// Ids from two separate lists: the first is looked up in the quest handler, the second in the
    /// inventory's items.
    /// </summary>
    private const int SlimeTrouble = 0, Ether = 1;

    /// <summary>
    /// Looked up afresh at each call, so a position read after a scene change or a load is that of
    /// whoever leads the group then.
    /// </summary>
    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    /// <summary>
    /// Waits for control before returning, because keys sent during the intro would not move Aria.
    /// </summary>
    private static HeadlessFixture Open()
    {
        HeadlessFixture fixture = FieldSceneTests.Open(scene: "01_Village");
        Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");
        return fixture;
    }

    /// <summary>
    /// Goes through the layers in order and takes the last visible dialogue that matches, or null
    /// if there is none. Notifications are left out by name, so a "New quest" message can't pass
    /// for the Villager's words. With a text given, a box matches by how its text begins, even if
    /// another dialogue comes after it.
    /// </summary>
    private static DialogueContent? Box(string? text = null) =>
        Enumerable.Range(0, Halvex.GUI!.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Where(b => GUIBox.IsActive(b) && !b.hidden && b.Content is DialogueContent && b.settings.name != "Notification")
            .Select(b => (DialogueContent)b.Content!).LastOrDefault(c => text == null || c.Text.StartsWith(text, StringComparison.Ordinal));

    // From beside the Villager: Return walks Aria up to him; past his greeting to his choices, which it gives back.
    private static (string Greeting, List<string> Choices) Talk(HeadlessFixture fixture)
    {
        Key(fixture, KeyCode.Return);
        // The message is put together before the wait starts, so the position and focus it reports
        // are those just after Return.
        Until(fixture, () => Box() is { Choices: null }, "his greeting opens; Aria at " + Aria().transform.position + ", focus " + (Halvex.GUI.Focus?.settings.name ?? "none") + " " + (Halvex.GUI.Focus?.Content as DialogueContent)?.Text + ", can interact " + Halvex.Control.CanInteract);
        // Read before the next Return, which moves on from the greeting.
        string greeting = Box()!.Text;
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        // Waiting for a non-empty list, not just for the text, is what lets the next line read the
        // choices without a null check.
        Until(fixture, () => Box("What do you need?") is { Choices.Count: > 0 }, "his choices open");
        return (greeting, [.. Box("What do you need?")!.Choices!.Select(c => c.Content.text)]);
    }

    /// <summary>
    /// Turns the choice's text into key presses: index 2 gives two DownArrows and then Return. This
    /// relies on the list being in screen order with the cursor on its first entry.
    /// </summary>
    private static void Choose(HeadlessFixture fixture, List<string> choices, string choice)
    {
        int index = choices.IndexOf(choice);
        // A missing choice has index -1; the loop would then press nothing and Return would take
        // the first entry instead.
        Assert.True(index >= 0, choice + " is not offered: " + string.Join(", ", choices));
        for (int i = 0; i < index; i++)
        {
            Key(fixture, KeyCode.DownArrow);
        }
        Key(fixture, KeyCode.Return);
    }

    // Through the messages back to his choices, where Escape says goodbye, until the talk is over.
    private static void EndTalk(HeadlessFixture fixture)
    {
        // Looks at the screen again before each key, since Escape belongs to the choices and
        // Return to the messages. Eight keys are the limit; a talk still open after them is left
        // to the wait below.
        for (int i = 0; i < 8 && Halvex.Control.InEvent; i++)
        {
            Key(fixture, Box("What do you need?") is { Choices.Count: > 0 } ? KeyCode.Escape : KeyCode.Return);
        }
        Until(fixture, () => !Halvex.Control.InEvent && Halvex.Control.CanInteract, "the talk ends");
    }

    // Steers Aria at the point, one axis at a time (north-south first), until the condition holds; a battle on the way is fought.
    private static void Steer(HeadlessFixture fixture, Vector3 to, Func<bool> done, string what)
    {
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;
        // The condition is tested before each step, so nothing is pressed if it already holds. A
        // whole battle uses up one step of the 6000.
        for (int i = 0; i < 6000 && !done(); i++)
        {
            if (Halvex.Control.InBattle)
            {
                // Lets go of the walking key first, so that it isn't still held when the battle's
                // own keys begin.
                keys.ReleaseAll();
                FieldSceneTests.WinByKeys(fixture, GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!);
                FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract && !Halvex.Control.InBattle, "control is back in the field");
                continue;
            }
            Vector3 way = to - Aria().transform.position;
            // From (7, 0.8) in x and z towards (9, -0.75), z is 1.55 off, so DownArrow is held
            // until it is within 0.3; then RightArrow takes over. Near the point x just swings to
            // and fro, because arrival doesn't end the walk, the condition does.
            KeyCode key = Math.Abs(way.z) > 0.3f ? (way.z > 0 ? KeyCode.UpArrow : KeyCode.DownArrow) : (way.x > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow);
            keys.ReleaseAll();
            keys.Press(key);
            fixture.Frames(1);
        }
        // The extra frame lets the game see the released keys before the caller goes on.
        keys.ReleaseAll();
        fixture.Frames(1);
        Assert.True(done(), what + "; Aria is at " + Aria().transform.position);
    }

    /// <summary>
    /// One run through the quest: accept it, defeat the Slimes, save and load, hand it in, and
    /// compare money and Ethers around that last talk.
    /// </summary>
    [Fact]
    public void AriaTakesTheQuestWinsTheSlimesAndHandsItInForTheReward()
    {
        using HeadlessFixture fixture = Open();
        FieldSceneTests.TouchedGroupAlone();
        // Held across the load: the final status check reads this same handler, so it also relies
        // on loading to refill it.
        QuestHandler quests = Halvex.Game.Quests;

        HoldUntil(fixture, KeyCode.RightArrow, () => Aria().transform.position.x >= 7f, "Aria walks east");
        HoldUntil(fixture, KeyCode.UpArrow, () => Aria().transform.position.z >= 0.8f, "Aria walks north along the wall");
        fixture.Frames(30);
        (string greeting, List<string> choices) = Talk(fixture);
        Assert.Equal("Welcome, traveller! Take my Antidote recipe for the road: a Herb and a Potion make one, brewed under Crafting in the menu. Can I help you?", greeting);
        Choose(fixture, choices, "Can I help?");
        // No step of its own accepts the offer; the Returns pressed here carry it through, as the
        // status check confirms.
        EndTalk(fixture);
        Assert.Equal(QuestStatusType.Active, quests.GetQuest(SlimeTrouble)!.Status);

        // To the east gate and the meadow's Slimes; a Goblin on the way counts nothing.
        Steer(fixture, new Vector3(9, 0, -0.75f), () => SceneManager.GetActiveScene().name == "02_Field", "Aria reaches the field");
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        QuestTask slimes = quests.GetTask(0)!;
        // Up to eight battles, so that some may go by without adding to the count of Slimes.
        for (int battle = 0; battle < 8 && !slimes.IsFinished; battle++)
        {
            FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract && !Halvex.Control.InBattle, "control is back in the field");
            // The spawned groups are read again on each pass, so the target is whichever group
            // stands first by then.
            FieldSceneTests.WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
            BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
            FieldSceneTests.WinByKeys(fixture, arena);
            Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        }
        Assert.True(slimes.IsFinished, "the Slimes are not finished: " + slimes.FinishRequirements.EnemyKills[0]);
        FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract && !Halvex.Control.InBattle, "control is back in the field");

        // A save and its load keep the quest where it stands.
        Assert.True(Halvex.SaveGame!.Save(0));
        FieldSceneTests.Until(fixture, () => !Halvex.Control.Blocked, "the save ends", 600);
        Assert.True(Halvex.SaveGame.Load(0));
        FieldSceneTests.AcceptWhile(fixture, () => Halvex.SaveGame.IsLoading || !Halvex.Control.CanInteract);
        Assert.False(Halvex.SaveGame.IsLoading, "the save loads");
        // Checked through the state's description, not through slimes, which was fetched before
        // the load.
        Assert.Contains("; quests Slime Trouble active (Defeat three Slimes finished 3/3, Report to the Villager active)", GameStateLog.Describe(), StringComparison.Ordinal);

        // Back through the west gate to the Villager.
        Steer(fixture, new Vector3(-15, 0, -0.75f), () => SceneManager.GetActiveScene().name == "01_Village", "Aria reaches the village");
        FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract, "the village takes her in");
        HoldUntil(fixture, KeyCode.RightArrow, () => Aria().transform.position.x >= 7f, "Aria walks east");
        HoldUntil(fixture, KeyCode.UpArrow, () => Aria().transform.position.z >= 0.8f, "Aria walks north along the wall");
        fixture.Frames(30);
        // The battles' loot came with the load.
        Inventory inventory = Halvex.Game.ActiveGroup.Inventory;
        (int gold, int ethers) = (inventory.GetMoney(0), inventory.Items.GetCount(Ether));
        (greeting, choices) = Talk(fixture);
        Assert.Equal("You are back! Are the Slimes gone?", greeting);
        Assert.DoesNotContain("Can I help?", choices);
        Choose(fixture, choices, "The Slimes are gone");
        EndTalk(fixture);

        Assert.Equal(QuestStatusType.Finished, quests.GetQuest(SlimeTrouble)!.Status);
        // Compared with the counts taken just before the talk, so the battles' loot doesn't
        // matter: 40 gold and 2 Ethers must become 140 and 3.
        Assert.Equal((gold + 100, ethers + 1), (inventory.GetMoney(0), inventory.Items.GetCount(Ether)));
        (greeting, choices) = Talk(fixture);
        Assert.Equal("Thank you again for dealing with the Slimes!", greeting);
        Assert.DoesNotContain("Can I help?", choices);
        Assert.DoesNotContain("The Slimes are gone", choices);
    }

    // Read before the quest, the board says it is bare and whom to ask; while the quest runs it shows the notice.
    [Fact]
    public void TheNoticeBoardByTheHouseShowsTheNoticeWhileTheQuestIsActiveAndSaysWhenNothingIsPosted()
    {
        using HeadlessFixture fixture = Open();
        EventInteraction board = GameObject.Find("Notice Board")!.GetComponent<EventInteraction>()!;

        Assert.True(board.CanInteract(EventStartType.Interact, null));
        // Starts the board's event directly, so this test needs no walk to it.
        board.StartEvent(Aria());
        Until(fixture, () => Box("Nothing is posted") != null, "the bare board says so");
        // The board never asks "What do you need?", so EndTalk closes its message with Return.
        EndTalk(fixture);
        // Puts the quest in the handler without the Villager, as only its status matters to the
        // board here.
        Halvex.Game.Quests.AddQuest(SlimeTrouble, false, false);
        board.StartEvent(Aria());
        Until(fixture, () => Box("Wanted:") != null, "the notice opens");
        EndTalk(fixture);
        Halvex.Game.Quests.GetQuest(SlimeTrouble)!.SetFinished(null, false, false, false, false, false);
        board.StartEvent(Aria());
        Until(fixture, () => Box("Nothing is posted") != null, "the board is bare again");
        EndTalk(fixture);
        Assert.False(EngineObject.IsMissing(board.gameObject));
    }
}
