/*
 * Checks when an EventInteraction adapts its scene binding lists to the event it refers to. The
 * constructor writes an event asset and a scene that disagree about the number and kind of
 * bindings. Load then starts the engine and the framework in the wanted mode, loads the scene and
 * returns the board's component, whose lists the tests compare by object name. Fitting happens
 * only in the editor while no game runs; the other tested combinations must leave the lists as the
 * scene file has them.
 */
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Interactions;

// A scene file's notice board whose binding lists were made for an older form of its event: five actors, one
// waypoint, two templates and no clips, where the event now has four actors (an object bound from the scene, the
// event's own object, one searched by name, another bound one), two waypoints (bound, searched), one template entry
// and two audio entries without clips.
public sealed class EventInteractionBindingTests : HeadlessFixture
{
    /// <summary>
    /// The eventAsset path must match the file written by the constructor. All references point to
    /// objects in this scene, so an empty slot after loading comes from the fitting and not from a
    /// missing object.
    /// </summary>
    private const string Scene = """
        { "objects": [
          { "name": "A", "id": "a" }, { "name": "B", "id": "b" }, { "name": "C", "id": "c" }, { "name": "D", "id": "d" },
          { "name": "E", "id": "e" }, { "name": "W", "id": "w" }, { "name": "T", "id": "t" },
          { "name": "Board", "components": [ { "type": "EventInteraction", "fields": {
            "startType": "None", "autoDestroy": false, "eventAsset": "Events/GameEvents/board.xml",
            "actor": [ { "ref": "a" }, { "ref": "b" }, { "ref": "c" }, { "ref": "d" }, { "ref": "e" } ],
            "waypoint": [ { "ref": "w" } ], "prefab": [ { "ref": "t" }, { "ref": "t" } ] } } ] }
        ] }
        """;

    /// <summary>
    /// The engine is not started by the base class, because the files have to be written first and
    /// each test chooses for itself whether it runs as the editor.
    /// </summary>
    public EventInteractionBindingTests()
        : base(startEngine: false)
    {
        var gameEvent = new GameEvent
        {
            startIndex = 0,
            step = [new CommentStep()],
            actor = [new EventActor(), new EventActor { isEventObject = true }, new EventActor { isFindObject = true }, new EventActor()],
            waypoint = [new Waypoint(), new Waypoint { findObject = true }],
            prefab = [new EventPrefab()],
            audioClip = [new EventAudio(), new EventAudio()],
        };
        Project.Write("Events/GameEvents/board.xml", gameEvent.GetData().GetDataFile("board", false).GetXML());
        Project.Write("Scenes/Board.scene.json", Scene);
    }

    /// <summary>
    /// The order matters: the component types are registered before the scene that names them is
    /// loaded, and the running flag is set before the load, since it decides whether the lists are
    /// fitted.
    /// </summary>
    private EventInteraction Load(bool editor, bool gameRunning)
    {
        EngineHost.Initialize(Backend, Project.Path, editor);
        Halvex.Initialize(SampleProject.Load());
        FrameworkComponents.Register();
        Halvex.Game.Running = gameRunning;
        SceneManager.LoadScene("Board");
        Frames(1);
        return GameObject.Find("Board")!.GetComponent<EventInteraction>()!;
    }

    /// <summary>
    /// Shows an unbound slot as "-", so that the length and the gaps of a list are compared
    /// together.
    /// </summary>
    private static string[] Names(GameObject?[] objects) => [.. objects.Select(o => o?.name ?? "-")];

    /// <summary>
    /// Slots are matched by position. A and D stay because their actors are bound from the scene, B
    /// and C are cleared because theirs are the event's own object and a searched one, and E is cut
    /// off as a fifth. The waypoints grow from one to two, the prefabs shrink from two to one, and
    /// the audio list gains two empty slots.
    /// </summary>
    [Fact]
    public void TheEditorFitsTheListsToTheEventKeepingWhatItTakesFromTheScene()
    {
        EventInteraction board = Load(editor: true, gameRunning: false);

        Assert.True(board.EventFound);
        Assert.Equal(["A", "-", "-", "D"], Names(board.actor));
        Assert.Equal(["W", "-"], Names(board.waypoint));
        Assert.Equal(["T"], Names(board.prefab));
        Assert.Equal([null, null], board.audioClip);
    }

    /// <summary>
    /// The rows break one condition each: the editor with a game running, and no editor with no
    /// game running. The lists keep their lengths of 5, 1, 2 and 0, though the event was found.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void NothingIsFittedWhileAGameRunsOrOutsideTheEditor(bool editor, bool gameRunning)
    {
        EventInteraction board = Load(editor, gameRunning);

        Assert.True(board.EventFound);
        Assert.Equal(["A", "B", "C", "D", "E"], Names(board.actor));
        Assert.Equal(["W"], Names(board.waypoint));
        Assert.Equal(["T", "T"], Names(board.prefab));
        Assert.Empty(board.audioClip);
    }
}
