/*
 * Tests the scene changer from start to removal: the order of its reports, fades, clearing,
 * additive loads and loads that fail. The constructor writes two empty scenes, loads Field and
 * turns each scene change report into a line of text. A test builds a changer with Changer, calls
 * StartEvent and advances frames, mostly through RunOut, before it compares the collected lines
 * and the scene state.
 */
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.Tests.Behaviours;

namespace HalvexFramework.Tests.Interactions;

/// <summary>Scene changes between two empty scenes; every frame is 0.1 seconds.</summary>
public sealed class SceneChangerTests : InteractionFixture
{
    /// <summary>
    /// The reports in order of arrival, such as "old before SceneChange, changing"; the ending is
    /// there only while the control still counts a scene change as running.
    /// </summary>
    private readonly List<string> reports = [];

    public SceneChangerTests()
    {
        Project.Write("Scenes/Field.scene.json", "{ \"objects\": [] }");
        Project.Write("Scenes/Town.scene.json", "{ \"objects\": [] }");
        SceneManager.LoadScene("Field");
        Halvex.Control.SceneChangeInfo += (old, beforeFade, type) =>
            reports.Add((old ? "old " : "new ") + (beforeFade ? "before " : "after ") + type + (Halvex.Control.ChangingScene ? ", changing" : ""));
    }

    /// <summary>
    /// Builds a changer for one target scene. The callback runs last, so it can override the
    /// defaults, even the target list. The object's name, door, turns up in the changer's error
    /// message.
    /// </summary>
    private static SceneChanger Changer(Action<SceneChanger>? set = null, string scene = "Town")
    {
        SceneChanger changer = new GameObject("door").AddComponent<SceneChanger>();
        changer.autoDestroy = false;
        changer.target = [new SceneTarget(scene, -1)];
        set?.Invoke(changer);
        return changer;
    }

    /// <summary>
    /// Advances until the changer has destroyed itself, for 50 frames or 5 seconds at most.
    /// IsMissing is needed because a C# reference stays non-null after the engine object is
    /// destroyed.
    /// </summary>
    private void RunOut(SceneChanger changer)
    {
        for (int i = 0; i < 50 && !EngineObject.IsMissing(changer); i++)
        {
            Frames(1);
        }
        Assert.True(EngineObject.IsMissing(changer), "the changer is still there");
    }

    [Theory]
    [InlineData("none", "SceneChange")]
    [InlineData("battle start", "Battle")]
    [InlineData("new game", "NewGame")]
    public void TheFourReportsComeInOrderWithTheLoadTypeOfTheStarterWhoIsToldAtTheEnd(string starter, string type)
    {
        var told = new RecordingStarter();
        SceneChanger changer = Changer(c =>
        {
            c.newGame = starter == "new game";
            c.SetStarter(starter switch
            {
                "battle start" => new BattleStartEvent(),
                "none" => null,
                _ => told,
            });
        });
        changer.StartEvent(null);
        // The second start comes while the first is under way and must add nothing; the exact list
        // of four reports below would show a doubled run.
        changer.StartEvent(null);
        RunOut(changer);

        // Without a wait for the fade in, the changing flag is already off when the new scene's
        // first report comes.
        Assert.Equal(
        [
            "old before " + type + ", changing", "old after " + type + ", changing",
            "new before " + type, "new after " + type,
        ], reports);
        Assert.Equal("Town", SceneManager.GetActiveScene().name);
        // The recording starter is set only in the new game case; in the other two nobody calls
        // it, so its count stays 0.
        Assert.Equal(starter == "new game" ? 1 : 0, told.Ended);
        Assert.False(Halvex.Control.ChangingScene);
    }

    [Fact]
    public void WaitingForTheFadeInHoldsTheSceneChangeForItsLength()
    {
        // This setting keeps the changing flag on past the new scene's first report, which is why
        // the loop looks for that line with its changing ending.
        SceneChanger changer = Changer(c => c.waitFaidIn = true);
        changer.StartEvent(null);
        int frames = 0;
        while (!reports.Contains("new before SceneChange, changing") && frames++ < 40)
        {
            Frames(1);
        }
        // Three frames after the report, 0.3 seconds, the change must still be held, and after
        // six, 0.6 seconds, it must be over. The fade's length has to end between the two.
        Frames(3);
        Assert.True(Halvex.Control.ChangingScene);
        Frames(3);
        Assert.False(Halvex.Control.ChangingScene);
        RunOut(changer);
        Assert.Equal("new after SceneChange", reports[^1]);
    }

    [Fact]
    public void ClearingBothScenesClearsTheCollectedMarksOfTheOldAndTheNewBeforeTheLoad()
    {
        SceneHandler scenes = Halvex.Game.Scene;
        // Field is the scene being left and Town the one being entered, so Both has to clear their
        // marks. Keep takes no part in the change and must hold on to its mark.
        scenes.ItemCollected("Field", 1, true);
        scenes.ItemCollected("Town", 2, true);
        scenes.ItemCollected("Keep", 3, true);
        SceneChanger changer = Changer(c => (c.clear, c.clearCollects, c.useFadeOut, c.useFadeIn) = (SceneChangeClear.Both, true, false, false));
        changer.StartEvent(null);
        RunOut(changer);
        Assert.Equal((false, false, true), (scenes.IsItemCollected("Field", 1), scenes.IsItemCollected("Town", 2), scenes.IsItemCollected("Keep", 3)));
    }

    [Fact]
    public void AnAdditiveLoadFiresTheSceneLoadedEventItselfAndRunsItsNewSceneStepsAFrameLater()
    {
        int loaded = 0;
        Halvex.Core.SceneLoaded += () => loaded++;
        SceneChanger changer = Changer(c =>
        {
            (c.useFadeOut, c.useFadeIn) = (false, false);
            c.target[0].loadSceneMode = LoadSceneMode.Additive;
        });
        changer.StartEvent(null);
        // With no fade to wait for, both old-scene reports come inside StartEvent itself, while
        // nothing has been loaded yet.
        Assert.Equal((2, 0), (reports.Count, loaded));
        // The old-scene steps end a frame on; the load request comes with the changer's own scene-loaded event.
        Frames(1);
        Assert.Equal(2, reports.Count);
        Assert.True(loaded >= 1);
        Frames(1);
        Assert.Equal(4, reports.Count);
        RunOut(changer);
        // An additive load leaves Field in place beside Town, hence two scenes.
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.False(Halvex.Control.ChangingScene);
    }

    /// <summary>
    /// Three ways to fail: an empty target list, a target with an empty scene name, and a name no
    /// scene has. The first is reported like the second, with an empty name in the message.
    /// </summary>
    [Theory]
    [InlineData("no target", "")]
    [InlineData("empty", "")]
    [InlineData("missing", "Nowhere")]
    public void AChangeThatCannotLoadEndsAtOnceWithAnErrorTheCounterBackTheStarterToldAndTheChangerGone(string kind, string scene)
    {
        var told = new RecordingStarter();
        SceneChanger changer = Changer(c =>
        {
            c.SetStarter(told);
            if (kind == "no target")
            {
                c.target = [];
            }
        }, scene);

        using (ExpectedLog log = ExpectErrors())
        {
            changer.StartEvent(null);
            Frames(1);
            Assert.StartsWith("Scene changer \"door\": the scene \"" + scene + "\" cannot be loaded", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
        Assert.True(EngineObject.IsMissing(changer));
        Assert.Equal(1, told.Ended);
        Assert.False(Halvex.Control.ChangingScene);
        // The check comes before the first report, so listeners hear nothing of a change that
        // never begins.
        Assert.Empty(reports);
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
    }
}
