/*
 * Checks that EngineWrapper hands copying and destroying of objects to registered pool functions,
 * and falls back to the engine when a function is missing, throws or returns no object. Tests of
 * the static methods first start the framework and put a redirected wrapper into GameSettings; the
 * others call the wrapper itself. Frames are run before an object is checked for being gone.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class EngineWrapperServiceTests : HeadlessFixture
{
    private const string Pool = "Pool";
    /// <summary>
    /// Field initialisers run before the base constructor, so creating this object must not depend
    /// on anything HeadlessFixture's constructor sets up. xUnit builds a new instance, and so a new
    /// template, for each test.
    /// </summary>
    private readonly GameObject template = new("Template");

    /// <summary>
    /// The second name of each pair serves the longer overload: TakeAt gets position and rotation,
    /// GiveLater gets the delay.
    /// </summary>
    private static EngineWrapper Redirected() => new()
    {
        useCustomInstantiate = true,
        instantiateClassName = Pool,
        instantiateFunctionName = "Take",
        instantiateFunctionName2 = "TakeAt",
        useCustomDestroy = true,
        destroyClassName = Pool,
        destroyFunctionName = "Give",
        destroyFunctionName2 = "GiveLater",
    };

    [Fact]
    public void WithoutRedirectTheEngineCopiesAndDestroys()
    {
        GameObject copy = EngineWrapper.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Euler(0, 90, 0));
        Assert.NotSame(template, copy);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        EngineWrapper.Destroy(copy);
        Frames(1);
        Assert.True(EngineObject.IsMissing(copy));
        // Only the copy may go; the template has to outlive it.
        Assert.False(EngineObject.IsMissing(template));
    }

    [Fact]
    public void CustomInstantiateResultIsUsed()
    {
        var pooled = new GameObject("Pooled");
        EngineFunctionRegistry.Register(Pool, "Take", (Func<GameObject, GameObject>)(t => pooled));
        // The function places the pooled object itself, so the position asserted below shows that
        // the arguments reached it.
        EngineFunctionRegistry.Register(Pool, "TakeAt", (Func<GameObject, Vector3, Quaternion, GameObject>)((t, p, r) =>
        {
            pooled.transform.position = p;
            return pooled;
        }));
        StartFramework();
        Halvex.GameSettings!.engineWrapper = Redirected();
        Assert.Same(pooled, EngineWrapper.Instantiate(template));
        Assert.Same(pooled, EngineWrapper.Instantiate(template, Vector3.one, Quaternion.identity));
        Assert.Equal(Vector3.one, pooled.transform.position);
    }

    [Fact]
    public void CustomInstantiateReturningNothingLeavesTheCopyToTheEngine()
    {
        int calls = 0;
        // A null result counts as not handled. The function is called once, raises no error, and
        // the engine then makes the copy.
        EngineFunctionRegistry.Register(Pool, "Take", (Func<GameObject, object?>)(t => { calls++; return null; }));
        GameObject copy = Redirected().InstantiateGameObject(template);
        Assert.Equal(1, calls);
        Assert.NotSame(template, copy);
        Assert.False(EngineObject.IsMissing(copy));
    }

    [Fact]
    public void ThrowingCustomDestroyWarnsThenTheEngineDestroys()
    {
        EngineFunctionRegistry.Register(Pool, "Give", (Action<GameObject>)(g => throw new InvalidOperationException("pool full")));
        var victim = new GameObject("Victim");
        using ExpectedLog log = ExpectErrors();
        // The exception doesn't reach the caller. It becomes a warning and the engine destroys the
        // victim instead.
        Redirected().DestroyGameObject(victim);
        Frames(1);
        Assert.True(EngineObject.IsMissing(victim));
        Assert.StartsWith("Method call failed (Pool): Give\npool full\n", Assert.Single(log.Warnings));
    }

    [Fact]
    public void CustomDestroyReplacesTheEngine()
    {
        var given = new List<(GameObject, float)>();
        EngineFunctionRegistry.Register(Pool, "Give", (Action<GameObject>)(g => given.Add((g, 0))));
        EngineFunctionRegistry.Register(Pool, "GiveLater", (Action<GameObject, float>)((g, t) => given.Add((g, t))));
        var victim = new GameObject("Victim");
        StartFramework();
        Halvex.GameSettings!.engineWrapper = Redirected();
        EngineWrapper.Destroy(victim);
        EngineWrapper.Destroy(victim, 2.5f);
        Frames(1);
        // Neither function destroys anything, so the victim's survival shows that the engine was
        // not asked as well.
        Assert.False(EngineObject.IsMissing(victim));
        // The 0 is added by Give itself and the 2.5 is the delay passed on to GiveLater, so the
        // pairs tell which function took each call.
        Assert.Equal(new[] { (victim, 0f), (victim, 2.5f) }, given);
    }

    [Fact]
    public void UnresolvableDestroyFallsBackToTheEngineWithOneWarning()
    {
        EngineWrapper wrapper = Redirected();
        var first = new GameObject("First");
        var second = new GameObject("Second");
        using ExpectedLog log = ExpectErrors();
        wrapper.DestroyGameObject(first);
        wrapper.DestroyGameObject(second);
        GameObject copy = wrapper.InstantiateGameObject(template);
        wrapper.InstantiateGameObject(template);
        Frames(1);
        Assert.True(EngineObject.IsMissing(first));
        Assert.True(EngineObject.IsMissing(second));
        Assert.False(EngineObject.IsMissing(copy));
        // Four calls fail to resolve but leave two warnings, one for each missing function, since
        // repeats on the same wrapper stay silent.
        Assert.Equal(2, log.Warnings.Count());
        Assert.Contains(log.Warnings, w => w.Contains("destroyFunctionName") && w.Contains("\"Give\"") && w.Contains("\"Pool\""));
        Assert.Contains(log.Warnings, w => w.Contains("instantiateFunctionName") && w.Contains("\"Take\""));
    }

    [Fact]
    public void TimedDestroyWaitsForTheDelay()
    {
        var victim = new GameObject("Victim");
        EngineWrapper.Destroy(victim, 0.35f);
        // Relies on the fixture's frame step: two frames must cover less than the 0.35 delay, and
        // five in all must cover it.
        Frames(2);
        Assert.False(EngineObject.IsMissing(victim));
        Frames(3);
        Assert.True(EngineObject.IsMissing(victim));
    }
}
