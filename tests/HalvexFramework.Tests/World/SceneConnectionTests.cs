/*
 * Checks how routes between scenes are searched over a small graph that the constructor builds
 * anew for each test. A test may replace parts of the graph or unlock its changers, then calls
 * Find, which sets the search mode, runs the search and turns the result into text. Each changer
 * has its own x, so the x values in that text tell which changers of the starting scene were
 * chosen. The last tests check target collection on a single changer and the route search as a
 * marker uses it.
 */
using Engine.Mathematics;
using HalvexFramework.Game;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.World;

/// <summary>
/// Town's changers: 0 at x 1 to Field, 1 at x 2 to Cave (locked behind the variable "open"), 2 at x 3 to Road; Field
/// leads to Castle and back to Town; Road leads to Town and, behind the same lock, to Castle.
/// </summary>
public sealed class SceneConnectionTests : HeadlessFixture
{
    public SceneConnectionTests()
    {
        // The framework has to be started first, because Settings reads the connections from
        // Halvex.
        StartFramework();
        Settings.connections =
        [
            Scene("Town", Changer(1, "Field"), Locked(Changer(2, "Cave")), Changer(3, "Road")),
            Scene("Field", Changer(10, "Castle"), Changer(11, "Town")),
            Scene("Road", Changer(20, "Town"), Locked(Changer(21, "Castle"))),
        ];
    }

    private static SceneConnectionSettings Settings => Halvex.SceneConnections!;

    private static SceneConnection Scene(string name, params SceneConnectionSceneChanger[] changers) => new() { sceneName = name, sceneChanger = changers };

    /// <summary>
    /// Several names make one changer with several targets, each with spawn id 0, and x is what
    /// identifies the changer in the results.
    /// </summary>
    private static SceneConnectionSceneChanger Changer(float x, params string[] scenes) => new()
    {
        position = new Vector3(x, 0, 0),
        target = [.. scenes.Select(s => new SceneTarget(s, 0))],
    };

    /// <summary>
    /// Changes the given changer and returns the same instance, so it can be wrapped around Changer
    /// inside a list. The condition holds once the game variable "open" is set to true.
    /// </summary>
    private static SceneConnectionSceneChanger Locked(SceneConnectionSceneChanger changer)
    {
        changer.variableCondition = new VariableCondition
        {
            gameVariable = [new CheckGameVariable { key = new HalvexFramework.Utilities.StringValue("open"), type = GameVariableType.Bool }],
        };
        return changer;
    }

    // "True: 1, 3": whether a route was found and the positions, by x, the marker got.
    private static string Find(SceneConnectionSearch mode, string from, string to)
    {
        Settings.connectionSearch = mode;
        // A new marker for each search keeps positions from an earlier call out of the result.
        var marker = new NavigationMarker();
        bool found = Settings.Find(from, to, marker);
        return found + ": " + string.Join(", ", Enumerable.Range(0, marker.Count).Select(i => marker[i].x.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(SceneConnectionSearch.One)]
    [InlineData(SceneConnectionSearch.Multi)]
    [InlineData(SceneConnectionSearch.All)]
    public void ALockedChangerIsInvisibleAlsoOnTheWay(SceneConnectionSearch mode)
    {
        // Town reaches Castle by changer 1 and then Field's 10. The way by changer 3 needs Road's
        // locked 21, so even the All mode must leave 3 out.
        Assert.Equal("True: 1", Find(mode, "Town", "Castle"));
    }

    [Theory]
    [InlineData(SceneConnectionSearch.One, "True: 2")]
    [InlineData(SceneConnectionSearch.Multi, "True: 2")]
    [InlineData(SceneConnectionSearch.All, "True: 2, 1, 3")]
    public void ADirectChangerWinsExceptWhenAllRoutesAreAsked(SceneConnectionSearch mode, string positions)
    {
        // Without this Town's changer 2 to Cave stays locked and there is no direct way to prefer.
        Halvex.Game.Variables.Set("open", true);
        // Town reaches Cave directly; a Field scene leading there too makes a longer route.
        Settings.connections[1].sceneChanger = [Changer(10, "Castle", "Cave")];
        // Index 2 is Road, which now gives a third way, by Town's changer 3.
        Settings.connections[2].sceneChanger = [Changer(21, "Cave")];

        // One and Multi stop at the direct changer 2; All puts it first and then adds 1, through
        // Field, and 3, through Road.
        Assert.Equal(positions, Find(mode, "Town", "Cave"));
    }

    [Fact]
    public void ARouteLeadingOnlyBackToTheCurrentSceneOrAnUnknownSceneFindsNothing()
    {
        // Field and Town lead only to each other, so the search has to notice scenes it has
        // already visited to come to an end.
        Settings.connections = [Scene("Field", Changer(10, "Town")), Scene("Town", Changer(1, "Field"))];

        Assert.Equal("False: ", Find(SceneConnectionSearch.All, "Field", "Castle"));
        // A starting scene without any entry in the connections gives no route and no exception.
        Assert.Equal("False: ", Find(SceneConnectionSearch.One, "Nowhere", "Castle"));
    }

    [Fact]
    public void ConnectionsOfOneSceneMergeHandMadeFirstAndTheSettingsStayAsTheyWere()
    {
        Settings.scannedConnections = [Scene("Town", Changer(9, "Castle"))];

        Dictionary<string, List<SceneConnectionSceneChanger>> map = Settings.CreateSceneList();
        // The result is ignored on purpose: the search runs here so that the checks below can show
        // that it left the map and the settings alone.
        Find(SceneConnectionSearch.All, "Town", "Castle");

        Assert.Equal([1f, 2f, 3f, 9f], map["Town"].Select(c => c.position.x));
        // The scanned changer 9 leads straight to Castle and comes first, then 1 through Field; 3
        // is missing because Road's way on is locked.
        Assert.Equal("True: 9, 1", Find(SceneConnectionSearch.All, "Town", "Castle"));
        // Town still has its three hand-made changers, so merging must build new lists and not add
        // the scanned one to the settings.
        Assert.Equal(3, Settings.connections[0].sceneChanger.Length);
    }

    [Fact]
    public void CheckTargetsCollectsTheScenesBeforeTheMatchOnce()
    {
        // Field is listed twice and Cave comes after the match, so the expected list shows both
        // that duplicates are dropped and that collecting stops at Castle.
        SceneConnectionSceneChanger changer = Changer(0, "Field", "Field", "Road", "Castle", "Cave");
        var scenes = new List<string>();

        Assert.True(changer.CheckTargets("Castle", scenes));
        Assert.Equal(["Field", "Road"], scenes);
        Assert.False(Changer(0, "Field").CheckTargets("Castle", scenes));
    }

    [Fact]
    public void AMarkerInAnotherScenePointsAtTheFirstChangerOfItsRoute()
    {
        var marker = new NavigationMarker { sceneName = "Castle" };

        // Castle is two changers away from Town, and the marker gets only the position of the
        // first one, x 1, since that is the one in the current scene.
        marker.Check("Town", true);

        Assert.Equal(1, marker.Count);
        Assert.Equal(1f, marker[0].x);
    }
}
