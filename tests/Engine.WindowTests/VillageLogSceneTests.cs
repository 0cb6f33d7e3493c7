using Engine.InputSystem;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Bestiary;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// The village's Villager and the sign by the east gate teach "Village Notes", run headless through the game's tick.
[Collection(EngineStateCollection.Name)]
public sealed class VillageLogSceneTests
{
    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    private static LogHandler Book => Halvex.Game.Logs;

    private static string[] LogLines() =>
        [.. Halvex.Game.Console.Lines.Select(l => l.text).Where(t => t.Contains("Village Notes", StringComparison.Ordinal))];

    private static void Interact(HeadlessFixture fixture, Func<bool> started, string what)
    {
        fixture.Frames(30);
        Key(fixture, KeyCode.Return);
        Until(fixture, started, what);
        fixture.Frames(30);
    }

    [Fact]
    public void TalkingToTheVillagerAndReadingTheSignLearnBothTextsAndALoadKeepsThem()
    {
        using HeadlessFixture fixture = OpenVillage();
        GameObject aria = Aria();
        HoldUntil(fixture, KeyCode.RightArrow, () => aria.transform.position.x >= 7f, "Aria walks east");
        HoldUntil(fixture, KeyCode.UpArrow, () => aria.transform.position.z >= 0.8f, "Aria walks north along the wall");
        Interact(fixture, () => Halvex.Control.InEvent, "the villager talks");
        Key(fixture, KeyCode.Return);
        Assert.True(Book.KnowsText(0));
        Key(fixture, KeyCode.Escape);
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the talk ends");

        HoldUntil(fixture, KeyCode.DownArrow, () => aria.transform.position.z <= -4.4f, "Aria walks south towards the sign");
        Interact(fixture, () => Halvex.Control.InEvent, "the sign is read");
        Key(fixture, KeyCode.Return);
        Until(fixture, () => Halvex.Control.CanInteract, "the sign's box closes");

        // Both texts are known; the Villager's thanks come only with the finished quest.
        Assert.True(Book.KnowsText(0) && Book.KnowsText(1));
        Assert.Equal(["Village Notes updated.", "Village Notes updated."], LogLines());
        Assert.Contains("; logs Village Notes (The Villager's words, The sign's words)", Game.Hosting.GameStateLog.Describe(), StringComparison.Ordinal);

        Assert.True(Halvex.SaveGame!.Save(0));
        Until(fixture, () => !Halvex.Control.Blocked, "the save ends");
        Halvex.Game.NewGame(false);
        Assert.False(Book.HasLogs);
        Assert.True(Halvex.SaveGame.Load(0));
        for (int i = 0; i < 600 && (Halvex.SaveGame.IsLoading || !Book.HasLogs); i++)
        {
            fixture.Backend.ScriptedInput.ReleaseAll();
            if (i % 30 == 29)
            {
                fixture.Backend.ScriptedInput.Press(KeyCode.Return);
            }
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.ReleaseAll();
        Assert.Equal([0, 1], Book.GetEntry(0)!.Texts);
    }
}
