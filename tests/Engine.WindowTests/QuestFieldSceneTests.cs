/*
 * Starts a quest through the quest handler, then walks into spawned groups in the field and wins
 * battle after battle until two of them had Slimes in them. A listener on the box event gathers a
 * line for each box opened meanwhile. The kill counts noted after the Slime battles, the task
 * states and the gathered notices are then checked against each other and against the game's state
 * log.
 */
using Engine.Objects;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.Quests;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// "Slime Trouble" in the field, headless and seeded through the game's tick: both Slime pairs fought by keys.
[Collection(EngineStateCollection.Name)]
public sealed class QuestFieldSceneTests
{
    [Fact]
    public void TwoSlimePairsFinishTheSlimesAtThreeAndTheQuestMovesOnToTheVillager()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open();
        FieldSceneTests.TouchedGroupAlone();
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        var boxes = new List<string>();
        Action<GUIBox> opened = box => boxes.Add(BoxOpenedOutput.Line(box));
        // Hooked up before the quest is added, so that the notices of its start are gathered too;
        // kept in a local so that the finally block removes the same delegate.
        GUIHandler.BoxOpened += opened;
        try
        {
            QuestHandler quests = Halvex.Game.Quests;
            quests.AddQuest(0, true, true);
            fixture.Frames(1);
            QuestTask slimes = quests.GetTask(0)!;
            Assert.Contains("; quests Slime Trouble active (Defeat three Slimes active 0/3, Report to the Villager inactive)", GameStateLog.Describe(), StringComparison.Ordinal);

            // A Goblin on the way fights too, and counts nothing.
            var slimeBattles = new List<int>();
            // Battles without a Slime use up a try but add no count; if six tries bring fewer than
            // two Slime battles, the comparison of the counts below fails.
            for (int battle = 0; battle < 6 && slimeBattles.Count < 2; battle++)
            {
                FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract && !Halvex.Control.InBattle, "control is back in the field");
                FieldSceneTests.WalkInto(fixture, meadow.Spawned![0].groups[0].Leader!.GameObject!);
                // Looked up while the battle is on, before the keys win it; the count itself is
                // read only after the victory.
                bool slimePair = Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes).Any(c => !c.IsPlayerControlled && c.GetName() == "Slime");
                BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
                FieldSceneTests.WinByKeys(fixture, arena);
                Assert.Equal(BattleOutcome.Victory, arena.Outcome);
                if (slimePair)
                {
                    slimeBattles.Add(slimes.FinishRequirements.EnemyKills[0]);
                }
            }
            // The first pair takes the count from 0 to 2; the second would make it 4, but it stops
            // at the three the task asks for.
            Assert.Equal([2, 3], slimeBattles);
            // The notices after the last one's time.
            FieldSceneTests.Until(fixture, () => boxes.Contains(Notice("New task: Report to the Villager")), "the report's notice opens", 600);

            Assert.Equal((QuestStatusType.Finished, QuestStatusType.Active), (slimes.Status, quests.GetTask(1)!.Status));
            Assert.Equal(["Quest Villager"], quests.GetQuest(0)!.GetNavigationMarkers().Select(m => m.markerType + " " + m.findObject.name));
            // Notice("") is the bare prefix of a notification; of those, only texts naming a quest
            // or task are compared, in the order they opened.
            string[] notices = [.. boxes.Where(b => b.StartsWith(Notice(""), StringComparison.Ordinal) && (b.Contains("quest", StringComparison.OrdinalIgnoreCase) || b.Contains("task", StringComparison.OrdinalIgnoreCase)))];
            Assert.Equal([Notice("New quest: Slime Trouble"), Notice("New task: Defeat three Slimes"), Notice("Task done: Defeat three Slimes"),
                Notice("New task: Report to the Villager")], notices);
            Assert.Contains("; quests Slime Trouble active (Defeat three Slimes finished 3/3, Report to the Villager active)", GameStateLog.Describe(), StringComparison.Ordinal);
        }
        finally
        {
            GUIHandler.BoxOpened -= opened;
        }
    }

    private static string Notice(string text) => BoxOpenedOutput.Prefix + "Notification: " + text;
}
