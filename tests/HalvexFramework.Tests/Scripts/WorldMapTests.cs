/*
 * Drives the world map scene through scripted mouse input and checks the camera's bounds, zoom and
 * dragging, and the scenes its place buttons load. The constructor writes the scenes to the
 * project; a test then calls Open, directly or through GameObjectNamed, which loads the map and
 * runs a frame before any input. Scripted input takes effect when a frame runs, so a frame follows
 * each step. The last test needs no scene: it compares the handler's methods with the place table.
 */
using System.Globalization;
using System.Reflection;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using GameScripts.WorldMap;

namespace HalvexFramework.Tests.Scripts;

// The world map's camera and place buttons on a 1920 x 1080 screen.
public sealed class WorldMapTests : HeadlessFixture
{
    // The test scene's Field button, in screen pixels (origin at the bottom left).
    private static readonly Vector2 OnButton = new(100f, 1040f);
    /// <summary>
    /// The centre of the screen, clear of the Field button, which covers x 20 to 260 and y 1016 to
    /// 1060.
    /// </summary>
    private static readonly Vector2 OnMap = new(960f, 540f);

    public WorldMapTests()
        : base(1920, 1080, 1.0 / 60.0)
    {
        // Registered before any scene loads, since the JSON names components by type. 02_Field is
        // written empty so that its button has something to load; 05_Harbour gets no scene.
        GameScripts.GameScriptComponents.Register();
        Project.Write("Scenes/02_Field.scene.json", "{ \"objects\": [] }");
        Project.Write("Scenes/Map.scene.json", """
            { "objects": [
              { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [
                { "type": "Camera", "fields": { "orthographic": true, "orthographicSize": 5 } },
                { "type": "WorldMapDrapCamera", "fields": { "um": { "ref": "places" } } } ] },
              { "name": "Places", "id": "places", "components": [ { "type": "WorldMapButtonEventHandler" } ] },
              { "name": "Event System", "components": [ { "type": "EventSystem" }, { "type": "StandaloneInputModule" } ] },
              { "name": "Buttons", "components": [ { "type": "Canvas" } ], "children": [
                { "name": "Field", "components": [
                  { "type": "RectTransform", "fields": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "anchoredPosition": [20, -20], "sizeDelta": [240, 44] } },
                  { "type": "Image" },
                  { "type": "Button", "fields": { "onClick": [ { "target": { "ref": "places" }, "method": "Scene02FieldClicked" } ] } } ] } ] } ] }
            """);
    }

    private static WorldMapDrapCamera MapCamera => Camera.main!.GetComponent<WorldMapDrapCamera>()!;

    /// <summary>
    /// Sets the map's size between loading and the first frame, so that the bounds read afterwards
    /// are worked out from these values.
    /// </summary>
    private WorldMapDrapCamera Open(float mapWidth = 36f, float mapHeight = 33.24f)
    {
        SceneManager.LoadScene("Map");
        WorldMapDrapCamera map = MapCamera;
        map.mapWidth = mapWidth;
        map.mapHeight = mapHeight;
        Frames(1);
        return map;
    }

    /// <summary>
    /// Leaves the button as it was when held is null, which is how a drag moves. The frame at the
    /// end lets the scene see each press, move and release separately.
    /// </summary>
    private void Pointer(Vector2 at, bool? held = null)
    {
        Backend.ScriptedInput.MoveMouse(at.x, at.y);
        if (held == true)
        {
            Backend.ScriptedInput.PressMouseButton(0);
        }
        else if (held == false)
        {
            Backend.ScriptedInput.ReleaseMouseButton(0);
        }
        Frames(1);
    }

    private void Click(Vector2 at)
    {
        Pointer(at, held: true);
        Pointer(at, held: false);
    }

    [Theory]
    // The 16:9 view of the map as it ships.
    [InlineData(36f, 33.24f, 30f, 30f, -9.111f, 9.111f, -11.62f, 11.62f, 9.111f, 11.62f)]
    [InlineData(36f, 33.24f, -30f, -30f, -9.111f, 9.111f, -11.62f, 11.62f, -9.111f, -11.62f)]
    [InlineData(36f, 33.24f, 2f, -3f, -9.111f, 9.111f, -11.62f, 11.62f, 2f, -3f)]
    // A view wider than the map: that axis's bounds cross and it stays centred, wherever it was pushed.
    [InlineData(12f, 33.24f, 7f, 4f, 2.889f, -2.889f, -11.62f, 11.62f, 0f, 4f)]
    [InlineData(12f, 8f, -7f, -4f, 2.889f, -2.889f, 1f, -1f, 0f, 0f)]
    public void TheViewStaysOnTheMapAndCentresOnAnAxisItOverhangs(float mapWidth, float mapHeight, float x, float y,
        float minX, float maxX, float minY, float maxY, float keptX, float keptY)
    {
        // Half the view is 5 units high and 5 x 1920 / 1080 = 8.889 wide, and a bound is half the
        // map less half the view: 18 - 8.889 = 9.111 and 16.62 - 5 = 11.62. A map 12 wide gives 6
        // - 8.889 = -2.889 as maxX, below minX, so x goes to 0.
        WorldMapDrapCamera map = Open(mapWidth, mapHeight);
        Assert.Equal((minX, maxX, minY, maxY), (Round(map.minX), Round(map.maxX), Round(map.minY), Round(map.maxY)));
        Assert.Equal(5.625f, map.maxZoom, 4);
        Assert.Equal(10f, map.dist, 4);
        map.transform.position = new Vector3(x, y, -10f);
        Frames(1);
        Near(new Vector3(keptX, keptY, -10f), map.transform.position);
    }

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).magnitude < 1e-3f, "expected " + expected + ", not " + actual);

    private static float Round(float value) => MathF.Round(value, 3);

    [Theory]
    // A notch is 0.1 of the axis: 0.09 of one is 0.009, below the threshold.
    [InlineData(0.09f, 5f)]
    [InlineData(-0.09f, 5f)]
    [InlineData(0.2f, 5.024f)]
    [InlineData(-2f, 4.76f)]
    [InlineData(50f, 5.625f)]
    [InlineData(-50f, 1f)]
    public void TheWheelZoomsPastAHundredthOfTheAxisWithinTheLimitsAndTheBoundsFollow(float notches, float size)
    {
        WorldMapDrapCamera map = Open();
        // The size moves by 1.2 times the axis: 0.2 notches give 0.02 and 5 + 0.024 = 5.024, while
        // 50 would give 11 and stops at 5.625.
        Backend.ScriptedInput.Scroll(0f, notches);
        Frames(1);
        Assert.Equal(size, Camera.main!.orthographicSize, 3);
        // Half the map's height less the new size, 16.62 - size: at size 1 the bound is 15.62.
        Assert.Equal(Round((10f - 2f * size) * 0.5f + 11.62f), Round(map.maxY));
    }

    [Fact]
    public void ADragKeepsTheGrabbedPointUnderThePointer()
    {
        WorldMapDrapCamera map = Open();
        // The camera moves against the pointer: 108 pixels left takes it 1 unit right, 54 up takes
        // it 0.5 down. Letting go must not shift it.
        Pointer(OnMap, held: true);
        Pointer(OnMap + new Vector2(-108f, 54f));
        // 108 pixels of a 1080-pixel view 10 units high: 1 unit.
        Near(new Vector3(1f, -0.5f, -10f), map.transform.position);
        Pointer(OnMap + new Vector2(-108f, 54f), held: false);
        Near(new Vector3(1f, -0.5f, -10f), map.transform.position);
    }

    [Fact]
    public void AClickWithoutMovingLoadsThePlace()
    {
        Open();
        Click(OnButton);
        Assert.Equal("02_Field", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void ADragEndingOnAButtonLoadsNothingAndTheNextClickDoes()
    {
        WorldMapButtonEventHandler places = GameObjectNamed("Places");
        // Press and release both land on the button, which alone would look like a click. The flag
        // is still up over the bare map, falls once the held pointer is back on the button, and is
        // up again after the release so that the next click works.
        Pointer(OnButton, held: true);
        Pointer(OnMap);
        Assert.True(places.isIconCanBeClicked);
        Pointer(OnButton + new Vector2(5f, 0f));
        Assert.False(places.isIconCanBeClicked);
        Pointer(OnButton + new Vector2(5f, 0f), held: false);
        Assert.Equal("Map", SceneManager.GetActiveScene().name);
        Assert.True(places.isIconCanBeClicked);

        Click(OnButton);
        Assert.Equal("02_Field", SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Loads the map afresh, so call it before any step whose effect on the scene must last.
    /// </summary>
    private WorldMapButtonEventHandler GameObjectNamed(string name)
    {
        Open();
        return GameObject.Find(name)!.GetComponent<WorldMapButtonEventHandler>()!;
    }

    [Fact]
    public void APlaceWithoutASceneLoadsNothingAndWarnsOnce()
    {
        WorldMapButtonEventHandler places = GameObjectNamed("Places");
        places.Scene05HarbourClicked();
        places.Scene05HarbourClicked();
        Frames(1);
        Assert.Equal("Map", SceneManager.GetActiveScene().name);
        Assert.Single(Logged.Warnings, w => w.Contains("05_Harbour", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryPlaceHasItsHandlerNamedByNumberAndNameInTableOrder()
    {
        string[] handlers = [.. typeof(WorldMapButtonEventHandler).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void)).Select(m => m.Name)];
        // Numbers have gaps: 81 places end at 96, so a place's index can't be taken for its
        // number.
        Assert.Equal(81, WorldPlaces.All.Length);
        // A button's handler is "Scene", the place's number, its name and "Clicked".
        Assert.Equal(WorldPlaces.All.Select(p => "Scene" + p.Number.ToString("00", CultureInfo.InvariantCulture) + p.Name + "Clicked"), handlers);
        Assert.Equal(["02_Field", "03_Battle"], WorldPlaces.All.Take(2).Select(p => p.SceneName));
        Assert.Equal(96, WorldPlaces.All[^1].Number);
    }
}
