using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Timing;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Controls;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

// A field battle lost, and the game over's Retry: the field comes back as its retry save kept it on entering.
[Collection(EngineStateCollection.Name)]
public sealed class FieldRetrySceneTests
{
    private const int HP = 0;
    private static readonly Vector3 RetryPoint = new(-11, 0, -0.75f);

    [Fact]
    public void RetryAfterAFieldDefeatLoadsTheSaveKeptOnEnteringTheField()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9);
        LoseAndRetry(fixture);
    }

    [Fact]
    public void RetryAfterADefeatInAFieldEnteredThroughTheVillageGateLoadsTheField() => ThroughTheGate(stillCamera: true, watch: null);

    private static void ThroughTheGate(bool stillCamera, Action? watch)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        using (fixture)
        {
            fixture.StartEngine(SampleProject.Folder);
            GameComponents.Register();
            EngineRandom.InitState(9);
            if (stillCamera)
                SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(CameraControlType.None);
            SceneManager.LoadScene("00_MainMenu");
            fixture.Frames(3);
            MainMenuSceneTests.NewGame(fixture);
            MainMenuSceneTests.AnswerIntro(fixture);
            SceneKeys.HoldUntil(fixture, KeyCode.RightArrow, () => Leader().transform.position.x >= 6f, "Aria walks east");
            SceneKeys.HoldUntil(fixture, KeyCode.UpArrow, () => Leader().transform.position.z >= -1.4f, "Aria walks north to the gap");
            SceneKeys.HoldUntil(fixture, KeyCode.RightArrow, () => Halvex.Control.ChangingScene, "Aria reaches the east gate");
            FieldSceneTests.Until(fixture, () => SceneManager.GetActiveScene().name == "02_Field" && !Halvex.Control.ChangingScene
                && Halvex.Game.ActiveGroup.FieldLeader?.GameObject != null, "the field loads");
            // The field's intro, then the field is the player's.
            FieldSceneTests.AcceptWhile(fixture, () => !Halvex.Control.CanInteract);
            fixture.Frames(10);
            // The retry save was made where the gate set Aria down, before the field's intro walked her on.
            LoseAndRetry(fixture, RetryPoint, watch);
        }
    }

    // With the follow camera, entered through the gate: from the first frame of the field loaded again the camera
    // stands behind Aria, her in the middle of the view, not easing in from where the save or the battle left it.
    [Fact]
    public void AfterRetryTheFollowCameraShowsAriaInTheMiddleFromTheFirstFrame()
    {
        var seen = new List<string>();
        int watched = 0;
        ThroughTheGate(stillCamera: false, watch: () =>
        {
            // Watched once the load has set Aria down where the retry save kept her, far from the group she met.
            if (!Halvex.Game.Running || Halvex.Game.ActiveGroup.FieldLeader?.GameObject is not { } leader || Halvex.Game.Camera is not { } camera
                || Vector3.Distance(leader.transform.position, RetryPoint) > 0.5f)
            {
                return;
            }
            Vector3 at = camera.WorldToViewportPoint(leader.transform.position);
            watched++;
            if (MathF.Abs(at.x - 0.5f) > 0.15f || MathF.Abs(at.y - 0.5f) > 0.25f)
            {
                seen.Add($"frame {Time.frameCount}: {at}");
            }
        });
        Assert.True(watched > 30, "frames watched: " + watched);
        Assert.True(seen.Count == 0, "Aria off the middle:\n" + string.Join('\n', seen));
    }

    private static GameObject Leader() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    // Aria walks east into a group, the party falls, and Retry is taken on the game over's choice.
    private static void LoseAndRetry(HeadlessFixture fixture, Vector3? savedAt = null, Action? watch = null)
    {
        Halvex.Control.SetBlockMoveAI(1);
        Assert.True(Halvex.SaveGame!.RetryAvailable);
        Group party = Halvex.Game.ActiveGroup;
        int[] hp = [.. party.GetGroup().Select(c => c.Status[HP]!.GetValue())];
        Vector3 entered = savedAt ?? party.FieldLeader!.GameObject!.transform.position;
        ScriptedInputSource keys = fixture.Backend.ScriptedInput;

        keys.Press(KeyCode.RightArrow);
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "Aria touches a group", 1200);
        keys.ReleaseAll();
        foreach (Combatant hero in party.GetBattle())
        {
            hero.Status[HP]!.SetValue(0, false, false, false, true, false, false);
            hero.Status.CheckDeath();
        }
        GameOverChoice gameOver = Halvex.GameSettings!.gameOver;
        FieldSceneTests.Until(fixture, () => gameOver.Box is { Controlable: true, Focused: true }, "the game-over choice opens", 3000);
        Assert.Equal("Retry", ((DialogueContent)gameOver.Box!.Content!).Choices![0].Content.text);
        fixture.Frames(30);
        keys.Press(KeyCode.Return);
        fixture.Frames(1);
        keys.ReleaseAll();
        // The load says what it loads and waits for its Ok.
        FieldSceneTests.AcceptWhile(fixture, () => !Halvex.Game.Running);

        FieldSceneTests.Until(fixture, () =>
        {
            watch?.Invoke();
            return Halvex.Game.Running && SceneManager.GetActiveScene().name == "02_Field" && !Halvex.SaveGame.IsLoading
                && Halvex.Game.ActiveGroup.FieldLeader?.GameObject != null;
        }, "the field is loaded again: " + SceneManager.GetActiveScene().name, 3000);
        for (int i = 0; i < 30; i++)
        {
            fixture.Frames(1);
            watch?.Invoke();
        }
        party = Halvex.Game.ActiveGroup;
        Assert.Equal("02_Field", SceneManager.GetActiveScene().name);
        Assert.Equal(hp, party.GetGroup().Select(c => c.Status[HP]!.GetValue()));
        Assert.True(Vector3.Distance(entered, party.FieldLeader!.GameObject!.transform.position) < 0.5f,
            "Aria at " + party.FieldLeader.GameObject.transform.position + ", entered at " + entered);
        Assert.False(Halvex.Control.InBattle);
        Assert.False(Halvex.Game.GameOverRunning);
    }
}
