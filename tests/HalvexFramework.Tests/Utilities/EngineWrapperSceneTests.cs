/*
 * Checks that EngineWrapper sends scene loads to functions registered under a class and function
 * name, and otherwise leaves them to the engine. The constructor writes a scene file holding one
 * object, Mayor, so finding that object shows that the engine did the loading. Static calls use
 * the wrapper placed in GameSettings, while the Call methods are tried on a wrapper directly.
 */
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class EngineWrapperSceneTests : HeadlessFixture
{
    private const string Streamer = "Streamer";

    public EngineWrapperSceneTests()
    {
        string scenes = Path.Combine(Application.projectPath, SceneManager.SceneFolder);
        Directory.CreateDirectory(scenes);
        File.WriteAllText(Path.Combine(scenes, "Town" + SceneManager.SceneExtension), "{ \"objects\": [ { \"name\": \"Mayor\" } ] }");
    }

    /// <summary>
    /// Only names are set here. A test that registers nothing under Streamer therefore gets a
    /// wrapper whose redirects can't be resolved.
    /// </summary>
    private static EngineWrapper Redirected() => new()
    {
        useCustomLoadScene = true,
        loadSceneClassName = Streamer,
        loadSceneFunctionName = "Load",
        loadSceneAsyncFunctionName = "Stream",
    };

    /// <summary>
    /// Runs frames until the object appears, with a short sleep to give a background load real
    /// time. It gives up after 400 rounds, at least two seconds of sleeping, without failing, so
    /// the caller must assert the result.
    /// </summary>
    private void FramesUntilLoaded(string objectName)
    {
        for (int i = 0; i < 400 && GameObject.Find(objectName) is null; i++)
        {
            Frames(1);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void CustomLoadsReplaceTheEngine()
    {
        var calls = new List<string>();
        EngineFunctionRegistry.Register(Streamer, "Load", (Action<string, LoadSceneMode>)((n, m) => calls.Add("load " + n + " " + m)));
        EngineFunctionRegistry.Register(Streamer, "Stream", (Action<string, LoadSceneMode>)((n, m) => calls.Add("stream " + n + " " + m)));
        StartFramework();
        Halvex.GameSettings!.engineWrapper = Redirected();
        EngineWrapper.LoadScene("Town", LoadSceneMode.Additive);
        EngineWrapper.LoadSceneAsync("Town", LoadSceneMode.Single);
        // Gives an engine load a few frames to show itself, so that the missing Mayor below means
        // something.
        Frames(3);
        Assert.Equal(new[] { "load Town Additive", "stream Town Single" }, calls);
        Assert.Null(GameObject.Find("Mayor"));
    }

    [Fact]
    public void WithoutRedirectTheEngineLoads()
    {
        EngineWrapper.LoadScene("Town", LoadSceneMode.Single);
        Assert.NotNull(GameObject.Find("Mayor"));
    }

    [Fact]
    public void UnresolvableLoadFallsBackToTheEngineWithOneWarning()
    {
        EngineWrapper wrapper = Redirected();
        using ExpectedLog log = ExpectErrors();
        wrapper.CallLoadScene("Town", LoadSceneMode.Single);
        Assert.NotNull(GameObject.Find("Mayor"));
        // Repeats the failed lookup on the same wrapper. Assert.Single below then proves that the
        // warning is not given again.
        wrapper.CallLoadScene("Town", LoadSceneMode.Single);
        Assert.Contains("loadSceneFunctionName", Assert.Single(log.Warnings));
    }

    [Fact]
    public void ThrowingAsyncLoadWarnsThenTheEngineLoadsInTheBackground()
    {
        EngineFunctionRegistry.Register(Streamer, "Stream", (Action<string, LoadSceneMode>)((n, m) => throw new IOException("disk gone")));
        using ExpectedLog log = ExpectErrors();
        Redirected().CallLoadSceneAsync("Town", LoadSceneMode.Single);
        FramesUntilLoaded("Mayor");
        Assert.NotNull(GameObject.Find("Mayor"));
        // The warning names the class and function first, then the exception's message on its own
        // line.
        Assert.StartsWith("Method call failed (Streamer): Stream\ndisk gone\n", Assert.Single(log.Warnings));
    }
}
