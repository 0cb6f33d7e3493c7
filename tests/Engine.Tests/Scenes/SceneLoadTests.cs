/*
 * Checks scene loading from file to live objects: field values, single and additive loads,
 * unloading, loads asked for during a frame, background loads, and refusal of broken files and bad
 * names. The constructor writes two scenes, Menu and Level, into the project folder; most tests
 * load them by name and then look objects up through GameObject.Find. Spinner records its Awake
 * and Start calls in a static list, which shows when a loaded component comes to life. Loads that
 * must fail are checked through the captured error log and through what was left in place.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// xUnit makes a new instance for each test case, so the constructor writes both scene files and
/// clears Spinner's event list before every one.
/// </summary>
public class SceneLoadTests : HeadlessFixture
{
    /// <summary>
    /// Besides plain values it holds harder forms: whole numbers written as 3.0 and -4.0, a
    /// reference to a child that comes later in the file and is inactive, and a reference from
    /// Spinner to its own object.
    /// </summary>
    private const string Menu = """
        {
          "objects": [
            { "name": "Main Camera", "tag": "MainCamera", "position": [0, 1, -10],
              "components": [ { "type": "Camera", "fields": { "fieldOfView": 50, "backgroundColor": [0, 0, 0] } } ] },
            { "name": "Spinner", "id": "spin", "layer": 3, "rotation": [0, 90, 0], "scale": [2, 2, 2],
              "components": [ { "type": "Spinner", "fields": {
                  "speed": 1.5, "count": 3.0, "label": "hi", "offset": [1, 2, 3], "tint": [1, 0, 0, 0.5], "axis": "Y",
                  "steps": [1, 2], "points": [[1, 2], [3, 4]], "target": { "ref": "child" }, "partner": { "ref": "spin" },
                  "curve": [0, 0, 1, 1, 1, 1, 1, 1], "cell": [3, -4.0], "Active": true } } ],
              "children": [ { "name": "Child", "id": "child", "active": false, "position": [0, 0, 1] } ] }
          ]
        }
        """;

    private const string Level = """
        { "objects": [ { "name": "Ground", "scale": [2, 1, 2], "components": [ { "type": "MeshFilter", "fields": { "primitive": "Plane" } }, { "type": "MeshRenderer" } ] } ] }
        """;

    /// <summary>
    /// Spinner is registered so that files can name it. Its event list is static and may still hold
    /// entries from another test, which would break the exact comparisons below.
    /// </summary>
    public SceneLoadTests()
    {
        ComponentRegistry.Register<Spinner>();
        Spinner.Events.Clear();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        File.WriteAllText(Project.Combine("Scenes", "Menu.scene.json"), Menu);
        File.WriteAllText(Project.Combine("Scenes", "Level.scene.json"), Level);
    }

    [Fact]
    public void AFileBuildsItsObjectsComponentsAndFieldValues()
    {
        var loads = new List<(string, LoadSceneMode)>();
        SceneManager.sceneLoaded += (s, m) => loads.Add((s.name, m));

        SceneManager.LoadScene("Menu");

        // The whole list is compared, so the event must come exactly once and already during the
        // call, with no frame run.
        Assert.Equal(new[] { ("Menu", LoadSceneMode.Single) }, loads);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal("Scenes/Menu.scene.json", SceneManager.GetActiveScene().path);
        Assert.Equal(50f, Camera.main!.fieldOfView);
        Assert.Equal(Color.black, Camera.main.backgroundColor);

        Spinner s = GameObject.Find("Spinner")!.GetComponent<Spinner>()!;
        Assert.Equal((1.5f, 3, "hi", SpinAxis.Y, true), (s.speed, s.count, s.label, s.axis, s.Active));
        Assert.Equal(new Vector3(1f, 2f, 3f), s.offset);
        Assert.Equal(new Vector2Int(3, -4), s.cell);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), s.tint);
        Assert.Equal(new[] { 1, 2 }, s.steps);
        Assert.Equal(new[] { new Vector2(1f, 2f), new Vector2(3f, 4f) }, s.points);
        Assert.Equal(0.5f, s.curve.Evaluate(0.5f), 4);
        // The id "spin" belongs to the object, yet the field receives the Spinner on it: the
        // field's type decides whether a reference gives a component or, as for target, the game
        // object.
        Assert.Same(s, s.partner);
        Assert.Equal("Child", s.target!.name);
        Assert.False(s.target.activeSelf);
        Assert.Equal(3, s.gameObject.layer);
        Assert.Equal(90f, s.transform.eulerAngles.y, 2);
        // The child's local (0, 0, 1) is doubled by the parent's scale to (0, 0, 2) and turned 90
        // degrees about Y to (2, 0, 0); the parent has no position, so it adds nothing. The
        // rotation is not exact in floats, hence the tolerance.
        Assert.True((s.target.transform.position - new Vector3(2f, 0f, 0f)).magnitude < 1e-4f);
        // No frame has run yet, so Awake has been called and Start has not.
        Assert.Equal(new[] { "Awake Spinner" }, Spinner.Events);
    }

    /// <summary>
    /// Makes three loads in a row, each building on the state the last one left: single, additive,
    /// then single again over two loaded scenes.
    /// </summary>
    [Fact]
    public void SingleReplacesAdditiveAddsAndKeptObjectsSurvive()
    {
        var loads = new List<(string, LoadSceneMode)>();
        SceneManager.sceneLoaded += (s, m) => loads.Add((s.name, m));
        var survivor = new GameObject("survivor");
        // Only this call sets survivor apart from doomed, and it has to come before the first
        // single load, which destroys what is not kept.
        EngineObject.DontDestroyOnLoad(survivor);
        var doomed = new GameObject("doomed");

        SceneManager.LoadScene("Menu");
        Assert.True(EngineObject.IsMissing(doomed));
        Assert.False(EngineObject.IsMissing(survivor));

        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        Assert.Equal(2, SceneManager.sceneCount);
        // An additive load does not change which scene is active.
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        // The plane is 10 units wide, so the scale of 2 on X and Z gives 20; it is flat, so its
        // height is 0.
        Assert.Equal(new Vector3(20f, 0f, 20f), GameObject.Find("Ground")!.GetComponent<MeshRenderer>()!.bounds.size);
        Assert.NotNull(GameObject.Find("Spinner"));

        SceneManager.LoadScene("Level");
        // The single load removes both earlier scenes. The kept object's own scene is not in the
        // count, which is 1 although survivor still lives there.
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Null(GameObject.Find("Spinner"));
        Assert.Same(survivor, GameObject.Find("survivor"));
        Assert.Equal(SceneManager.KeptSceneName, survivor.scene.name);
        Assert.Equal(new[] { ("Menu", LoadSceneMode.Single), ("Level", LoadSceneMode.Additive), ("Level", LoadSceneMode.Single) }, loads);
    }

    [Fact]
    public void UnloadingAnAdditiveSceneDestroysOnlyItsObjects()
    {
        var unloaded = new List<string>();
        SceneManager.sceneUnloaded += s => unloaded.Add(s.name);
        SceneManager.LoadScene("Menu");
        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        GameObject ground = GameObject.Find("Ground")!;

        AsyncOperation op = SceneManager.UnloadSceneAsync("Level");

        // The unload is finished when the call returns; no frame has to run first.
        Assert.True(op.isDone);
        Assert.True(EngineObject.IsMissing(ground));
        Assert.NotNull(GameObject.Find("Spinner"));
        Assert.Equal(1, SceneManager.sceneCount);
        Assert.Equal(new[] { "Level" }, unloaded);
        // Looking up a scene that is gone gives a scene value that reports itself as not valid.
        Assert.False(SceneManager.GetSceneByName("Level").IsValid());
    }

    /// <summary>
    /// The loader object asks for the scene from its Update. After that one frame the new scene is
    /// active and the loader is gone with the old one.
    /// </summary>
    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtItsEnd()
    {
        new GameObject("loader").AddComponent<Loader>();
        Frames(1);
        Assert.Equal("Level", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Ground"));
        Assert.Null(GameObject.Find("loader"));
    }

    [Fact]
    public void ABackgroundLoadAskedToTakeOneFrameIsBuiltAtTheStartOfTheNextFrameHoweverLongItsReadTakes()
    {
        // Long enough to read that the frame right after the request starts before the read ends.
        string objects = string.Join(",", Enumerable.Range(0, 20000).Select(i => "{ \"name\": \"Object " + i + "\" }"));
        File.WriteAllText(Project.Combine("Scenes", "Large.scene.json"), "{ \"objects\": [" + objects + "] }");
        // Set before the request, and followed by exactly one frame with no waiting loop, so that
        // frame itself has to wait for the read to end.
        SceneManager.backgroundLoadsInOneFrame = true;

        AsyncOperation op = SceneManager.LoadSceneAsync("Large");
        Frames(1);

        Assert.True(op.isDone);
        Assert.Equal("Large", SceneManager.GetActiveScene().name);
        // Number 19999 is the last of the 20000 objects, so finding it shows that the scene was
        // built to its end within that frame.
        Assert.NotNull(GameObject.Find("Object 19999"));
    }

    [Fact]
    public void BackgroundLoadsReportProgressAndCanWaitForActivation()
    {
        AsyncOperation op = SceneManager.LoadSceneAsync("Menu", LoadSceneMode.Additive);
        // Must be switched off before the first frame runs, or the scene could be built as soon as
        // its file has been read.
        op.allowSceneActivation = false;
        Assert.False(op.isDone);
        // The file is read on another thread; a busy machine may take a while.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Progress stops at 0.9 while activation is held back, so that value ends the loop. Frames
        // have to run for the operation to move on, and the time limit keeps a stuck load from
        // hanging the test.
        while (op.progress < 0.9f && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(1);
            Frames(1);
        }

        Assert.Equal(0.9f, op.progress);
        // The file has been read by now, but none of its objects exist until activation is
        // allowed.
        Assert.Null(GameObject.Find("Spinner"));

        op.allowSceneActivation = true;
        Frames(1);
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("Spinner"));
        // With this second frame done, Start must have run as well as Awake, once each and in that
        // order.
        Frames(1);
        Assert.Equal(new[] { "Awake Spinner", "Start Spinner" }, Spinner.Events);
    }

    /// <summary>
    /// Each row has one fault and the part of the message that points to it: the object path, the
    /// field with the value as written in the file, or the allowed names of an enum. A property
    /// setter that refuses a value, as for Limit and maxParticles, has its own message passed on.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "Hero", "components": [ { "type": "System.IO.File" } ] } ] }""", "Broken.scene.json", "object \"Hero\": unknown component \"System.IO.File\"")]
    [InlineData("""{ "objects": [ { "name": "A", "children": [ { "name": "B", "components": [ { "type": "Nope" } ] } ] } ] }""", "Broken.scene.json", "object \"A/B\": unknown component \"Nope\"")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "speed": "fast" } } ] } ] }""", "Broken.scene.json", "field \"speed\": \"fast\" is not a number")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "sped": 1 } } ] } ] }""", "Broken.scene.json", "field \"sped\": Spinner has no public field")]
    [InlineData("""{ "objects": [ { "name": "A", "positon": [0, 0, 0] } ] }""", "Broken.scene.json", "unknown key \"positon\"")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "count": 2.5 } } ] } ] }""", "Broken.scene.json", "field \"count\": 2.5 is not a whole number")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "cell": [1.5, 2] } } ] } ] }""", "Broken.scene.json", "field \"cell\": [1.5, 2] is not an array of 2 whole numbers")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "cell": [3000000000, 2] } } ] } ] }""", "Broken.scene.json", "field \"cell\": [3000000000, 2] is not an array of 2 whole numbers")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "Limit": -1 } } ] } ] }""", "Broken.scene.json", "field \"Limit\": -1 is refused: Limit must not be negative.")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "ParticleSystem", "fields": { "maxParticles": 2147483647 } } ] } ] }""", "Broken.scene.json", "field \"maxParticles\": 2147483647 is refused: A particle system holds at most 100000 particles")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Transform" } ] } ] }""", "Broken.scene.json", "unknown component \"Transform\"")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "Spinner", "fields": { "axis": "Z" } } ] } ] }""", "Broken.scene.json", "\"Z\" is not a SpinAxis (one of X, Y)")]
    [InlineData("""{ "objects": [ """, "Broken.scene.json", "is not valid JSON")]
    public void BrokenFilesLogOneErrorNamingTheFileAndTheFaultAndLoadNothing(string json, string file, string expected)
    {
        File.WriteAllText(Project.Combine("Scenes", file), json);
        using ExpectedLog capture = ExpectErrors();
        // A single load that succeeds destroys objects like this one, so its survival shows that
        // the file was refused before the old scene was touched.
        var before = new GameObject("before");

        SceneManager.LoadScene("Broken");

        string error = Assert.Single(capture.Errors);
        Assert.Contains("Scenes/" + file, error);
        Assert.Contains(expected, error);
        Assert.False(EngineObject.IsMissing(before));
        Assert.NotEqual("Broken", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("../Secrets")]
    [InlineData("/etc/passwd")]
    public void NamesWithoutAFileOrLeavingTheSceneFolderAreRefused(string name)
    {
        using ExpectedLog capture = ExpectErrors();
        SceneManager.LoadScene(name);
        // Checked before the background call below, so that the single error is the one from
        // LoadScene.
        Assert.Contains(name, Assert.Single(capture.Errors));
        // A refused background load gives back an operation that is already done, so code that
        // waits for isDone does not wait forever.
        Assert.True(SceneManager.LoadSceneAsync(name).isDone);
    }

    [Theory]
    [InlineData("Missing", "no file Scenes/Missing.scene.json")]
    [InlineData("../Secrets", "a scene name is a plain file name")]
    [InlineData("Sub/Menu", "a scene name is a plain file name")]
    [InlineData(" ", "a scene name is a plain file name")]
    [InlineData("Folder", "no file Scenes/Folder.scene.json")]
    public void TheLoadCheckSaysWhyASceneCannotLoadWithoutLoggingOrLoading(string name, string reason)
    {
        // A directory that carries the name of a scene file: the check must look for a file, since
        // the path alone does exist.
        Directory.CreateDirectory(Project.Combine("Scenes", "Folder.scene.json"));
        string active = SceneManager.GetActiveScene().name;

        Assert.False(SceneManager.CanLoadScene(name, out string why));

        Assert.Contains(reason, why, StringComparison.Ordinal);
        // The check only answers the question; the active scene stays as it was, for a bad name
        // and for a good one.
        Assert.Equal(active, SceneManager.GetActiveScene().name);
        Assert.True(SceneManager.CanLoadScene("Menu", out why));
        // On success the reason is an empty string, replacing the text of the failed check before.
        Assert.Empty(why);
    }

    /// <summary>
    /// Added from code through AddComponent and not named in a scene file, so it is not registered.
    /// </summary>
    private sealed class Loader : Behaviour
    {
        protected override void Update()
        {
            SceneManager.LoadScene("Level");
            // The loader is still there right after the request. A load carried out inside the
            // call would have destroyed the object whose Update is running.
            Assert.NotNull(GameObject.Find("loader"));
        }
    }
}
