/*
 * Checks that choice options, interactions and scene changers obey their quest condition. Each
 * test builds conditions with While, reads the answer before and after AddQuest, and asks the same
 * objects again, so an answer has to follow the current state of Halvex.Game.Quests and not the
 * state at creation.
 */
using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.Quests;
using HalvexFramework.Tests.Interactions;

namespace HalvexFramework.Tests.Quests;

// What a quest condition gates, on the project's one default quest.
public sealed class QuestConditionUserTests : InteractionFixture
{
    /// <summary>
    /// The check names no quest, so it falls on the default id, that of the project's only quest.
    /// Passing isValid: false turns the check round.
    /// </summary>
    private static QuestCondition While(QuestCheckType type, bool isValid = true) =>
        new() { questStatus = [new CheckQuestStatus { type = type, isValid = isValid }] };

    private static void AddQuest() => Halvex.Game.Quests.AddQuest(0, false, false);

    [Fact]
    public void AChoiceOptionIsOfferedOnlyWhileItsQuestConditionHolds()
    {
        var offer = new ChoiceOption { useQuestCondition = true, questCondition = While(QuestCheckType.NotAdded) };
        var report = new ChoiceOption { useQuestCondition = true, questCondition = While(QuestCheckType.Active) };
        // This option has a condition that fails at first, but useQuestCondition is not set, so it
        // stays available throughout.
        var always = new ChoiceOption { questCondition = While(QuestCheckType.Active) };
        var run = new GameEvent();

        Assert.Equal((true, false, true), (offer.Available(run), report.Available(run), always.Available(run)));
        AddQuest();
        Assert.Equal((false, true, true), (offer.Available(run), report.Available(run), always.Available(run)));
    }

    [Fact]
    public void AnInteractionIsRefusedWhileItsQuestConditionFailsAndDestroysItselfWhenAsked()
    {
        // autoDestroy is switched off so that the board outlives its failing condition and can be
        // asked again once the quest changes.
        CountingInteraction board = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.questCondition) = (EventStartType.Interact, false, While(QuestCheckType.Active)));

        Assert.False(board.CanInteract(EventStartType.Interact, null));
        AddQuest();
        Assert.True(board.CanInteract(EventStartType.Interact, null));
        Halvex.Game.Quests.GetQuest(0)!.SetFinished(null, false, false, false, false, false);
        Assert.False(board.CanInteract(EventStartType.Interact, null));

        // The quest is finished by now, so "not finished" fails. This interaction does not switch
        // autoDestroy off, and one frame is enough for it to be gone.
        CountingInteraction gone = Add(Vector3.zero, i => i.questCondition = While(QuestCheckType.Finished, isValid: false));
        Frames(1);
        Assert.True(Engine.Objects.EngineObject.IsMissing(gone.gameObject));
    }

    [Fact]
    public void AScenesChangerLeadsTheWayOnlyWhileItsQuestConditionHolds()
    {
        SceneConnectionSettings settings = Halvex.SceneConnections!;
        // The x position serves as a label: it tells in the route which changer was chosen.
        SceneConnectionSceneChanger Changer(float x, string scene, QuestCondition? condition = null) =>
            new() { position = new Vector3(x, 0, 0), target = [new SceneTarget(scene, 0)], questCondition = condition ?? new QuestCondition() };
        settings.connections =
        [
            new SceneConnection { sceneName = "Town", sceneChanger = [Changer(1, "Field"), Changer(2, "Cave", While(QuestCheckType.Active))] },
            new SceneConnection { sceneName = "Field", sceneChanger = [Changer(10, "Cave", While(QuestCheckType.NotAdded))] },
        ];
        string Route()
        {
            var marker = new NavigationMarker();
            return settings.Find("Town", "Cave", marker) ? string.Join(", ", Enumerable.Range(0, marker.Count).Select(i => marker[i].x)) : "none";
        }

        // While the quest is not added, the direct way to Cave is shut and the way through Field
        // is open, so the marker holds Field's changer at 1. Once the quest is active the direct
        // changer at 2 opens. A failed quest is neither active nor missing, so both ways are shut.
        Assert.Equal("1", Route());
        AddQuest();
        Assert.Equal("2", Route());
        Halvex.Game.Quests.GetQuest(0)!.SetFailed(null, false, false);
        Assert.Equal("none", Route());
    }
}
