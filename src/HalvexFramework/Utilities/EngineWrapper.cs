/*
 * Creates and destroys objects, loads scenes and draws random numbers, through functions the
 * project registered or through the engine. The static methods pass each call to the wrapper held
 * by the game settings, or to a default one. The instance method behind it checks the switch of
 * its service, has Resolve look up and cache the delegate, and calls that inside a try block. When
 * the switch is off, the lookup finds nothing or the function throws, control falls through to the
 * engine call at the end, so a request is still served.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;

namespace HalvexFramework.Utilities;

// The one path to the engine for creating and destroying objects, loading scenes and drawing
// random numbers; a project may redirect each service to functions it registered in
// EngineFunctionRegistry under the class and function names stored here.
public class EngineWrapper : BaseData
{
    /// <summary>
    /// One switch and one class name cover both forms of a service, but each form has its own
    /// function name and lookup. With only the first name registered, the plain copy is redirected
    /// while the positioned copy still comes from the engine.
    /// </summary>
    public bool useCustomInstantiate = false;
    public string instantiateClassName = "";
    public string instantiateFunctionName = "";
    public string instantiateFunctionName2 = "";

    public bool useCustomDestroy = false;
    public string destroyClassName = "";
    public string destroyFunctionName = "";
    public string destroyFunctionName2 = "";

    public bool useCustomLoadScene = false;
    public string loadSceneClassName = "";
    public string loadSceneFunctionName = "";
    public string loadSceneAsyncFunctionName = "";

    public bool useCustomRandomNumber = false;
    public string randomNumberClassName = "";
    public string randomNumberIntFunctionName = "";
    public string randomNumberFloatFunctionName = "";

    /// <summary>
    /// Each field's type is the signature its lookup demands: parameter types must match exactly
    /// and the delegate must then cast to this type. A Func&lt;GameObject, GameObject&gt; fits here
    /// because return types are covariant; a Func&lt;GameObject, bool&gt; registered for destroying
    /// has the right parameters but fails the cast to Action&lt;GameObject&gt; and counts as
    /// missing.
    /// </summary>
    private Func<GameObject, object?>? instantiate;
    private Func<GameObject, Vector3, Quaternion, object?>? instantiate2;
    private Action<GameObject>? destroy;
    private Action<GameObject, float>? destroy2;
    private Action<string, LoadSceneMode>? loadScene;
    private Action<string, LoadSceneMode>? loadSceneAsync;
    private Func<int, int, int>? randomInt;
    private Func<float, float, float>? randomFloat;

    // One bit per function: its missing registration has been reported.
    private int reportedMissing;

    /// <summary>
    /// Each function needs a bit of its own, or reporting one would silence another. With Destroy
    /// (4) and RandomInt (64) reported, reportedMissing holds 68.
    /// </summary>
    private const int InstantiateBit = 1 << 0;
    private const int Instantiate2Bit = 1 << 1;
    private const int DestroyBit = 1 << 2;
    private const int Destroy2Bit = 1 << 3;
    private const int LoadSceneBit = 1 << 4;
    private const int LoadSceneAsyncBit = 1 << 5;
    private const int RandomIntBit = 1 << 6;
    private const int RandomFloatBit = 1 << 7;

    /// <summary>
    /// All its switches keep their default of false, so it never looks anything up or warns.
    /// </summary>
    private static readonly EngineWrapper EngineOnly = new();

    // Before the game settings are loaded every service is the engine's.
    private static EngineWrapper Current => Halvex.GameSettings?.engineWrapper ?? EngineOnly;

    /// <summary>
    /// Current is read anew on every static call, so newly loaded settings take effect at the next
    /// call without any caller holding a wrapper.
    /// </summary>
    public static GameObject Instantiate(GameObject template) => Current.InstantiateGameObject(template);

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        Current.InstantiateGameObject(template, position, rotation);

    public static void Destroy(GameObject? gameObject) => Current.DestroyGameObject(gameObject);

    public static void Destroy(GameObject? gameObject, float time) => Current.DestroyGameObject(gameObject, time);

    public static void LoadScene(string sceneName, LoadSceneMode mode) => Current.CallLoadScene(sceneName, mode);

    public static void LoadSceneAsync(string sceneName, LoadSceneMode mode) => Current.CallLoadSceneAsync(sceneName, mode);

    /// <summary>
    /// Argument types pick the overload: Range(0, 1) is the int form, where the engine can only
    /// give 0, while Range(0, 1f) is the float form, which can reach 1.
    /// </summary>
    public static int Range(int min, int max) => Current.CallRange(min, max);

    public static float Range(float min, float max) => Current.CallRange(min, max);

    // A custom function that returns no engine object leaves the copy to the engine;
    // whatever it created stays in the scene.
    public GameObject InstantiateGameObject(GameObject template)
    {
        // The switch is tested before the lookup, so names left blank for an unused service cause
        // no warning.
        if (useCustomInstantiate)
        {
            Func<GameObject, object?>? function = Resolve(ref instantiate, instantiateClassName,
                instantiateFunctionName, nameof(instantiateFunctionName), InstantiateBit);
            if (function != null)
            {
                try
                {
                    if (function(template) is GameObject created)
                    {
                        return created;
                    }
                }
                catch (Exception e)
                {
                    // Logging does not end the method: after the catch, control runs on to the
                    // engine's copy, so the caller still gets an object.
                    CallFailed(instantiateClassName, instantiateFunctionName, e);
                }
            }
        }
        return EngineObject.Instantiate(template);
    }

    public GameObject InstantiateGameObject(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (useCustomInstantiate)
        {
            Func<GameObject, Vector3, Quaternion, object?>? function = Resolve(ref instantiate2, instantiateClassName,
                instantiateFunctionName2, nameof(instantiateFunctionName2), Instantiate2Bit);
            if (function != null)
            {
                try
                {
                    if (function(template, position, rotation) is GameObject created)
                    {
                        return created;
                    }
                }
                catch (Exception e)
                {
                    CallFailed(instantiateClassName, instantiateFunctionName2, e);
                }
            }
        }
        return EngineObject.Instantiate(template, position, rotation);
    }

    public void DestroyGameObject(GameObject? gameObject)
    {
        // Null skips the custom function and goes to the engine's call, so registered functions
        // need not handle it. The pattern compares the reference itself and ignores any overloaded
        // equality operator.
        if (useCustomDestroy && gameObject is not null)
        {
            Action<GameObject>? function = Resolve(ref destroy, destroyClassName,
                destroyFunctionName, nameof(destroyFunctionName), DestroyBit);
            if (function != null)
            {
                try
                {
                    function(gameObject);
                    // Leaves before the engine call below; without this return the object would be
                    // destroyed a second time.
                    return;
                }
                catch (Exception e)
                {
                    CallFailed(destroyClassName, destroyFunctionName, e);
                }
            }
        }
        EngineObject.Destroy(gameObject);
    }

    public void DestroyGameObject(GameObject? gameObject, float time)
    {
        if (useCustomDestroy && gameObject is not null)
        {
            Action<GameObject, float>? function = Resolve(ref destroy2, destroyClassName,
                destroyFunctionName2, nameof(destroyFunctionName2), Destroy2Bit);
            if (function != null)
            {
                try
                {
                    // Nothing here waits: the custom function receives the time and has to apply
                    // the delay itself.
                    function(gameObject, time);
                    return;
                }
                catch (Exception e)
                {
                    CallFailed(destroyClassName, destroyFunctionName2, e);
                }
            }
        }
        EngineObject.Destroy(gameObject, time);
    }

    public void CallLoadScene(string sceneName, LoadSceneMode mode)
    {
        if (useCustomLoadScene)
        {
            Action<string, LoadSceneMode>? function = Resolve(ref loadScene, loadSceneClassName,
                loadSceneFunctionName, nameof(loadSceneFunctionName), LoadSceneBit);
            if (function != null)
            {
                try
                {
                    function(sceneName, mode);
                    return;
                }
                catch (Exception e)
                {
                    CallFailed(loadSceneClassName, loadSceneFunctionName, e);
                }
            }
        }
        // Also reached when the custom function threw, even if it had already begun loading the
        // scene.
        SceneManager.LoadScene(sceneName, mode);
    }

    // The engine's progress handle is not needed by any caller and is dropped.
    public void CallLoadSceneAsync(string sceneName, LoadSceneMode mode)
    {
        if (useCustomLoadScene)
        {
            Action<string, LoadSceneMode>? function = Resolve(ref loadSceneAsync, loadSceneClassName,
                loadSceneAsyncFunctionName, nameof(loadSceneAsyncFunctionName), LoadSceneAsyncBit);
            if (function != null)
            {
                try
                {
                    function(sceneName, mode);
                    return;
                }
                catch (Exception e)
                {
                    CallFailed(loadSceneClassName, loadSceneAsyncFunctionName, e);
                }
            }
        }
        SceneManager.LoadSceneAsync(sceneName, mode);
    }

    // From min up to but excluding max; max at or below min gives min, also for custom functions.
    public int CallRange(int min, int max)
    {
        // Range(3, 3) gives 3 and Range(5, 2) gives 5. Range(0, count) gives 0 for an empty list,
        // so callers that pick an index must check for emptiness first. Past this test, custom
        // functions can rely on min being below max.
        if (max <= min)
        {
            return min;
        }
        if (useCustomRandomNumber)
        {
            Func<int, int, int>? function = Resolve(ref randomInt, randomNumberClassName,
                randomNumberIntFunctionName, nameof(randomNumberIntFunctionName), RandomIntBit);
            if (function != null)
            {
                try
                {
                    // The result is passed on as it comes, so for a custom function the range
                    // depends on that function.
                    return function(min, max);
                }
                catch (Exception e)
                {
                    CallFailed(randomNumberClassName, randomNumberIntFunctionName, e);
                }
            }
        }
        return EngineRandom.Range(min, max);
    }

    // From min to max, both included.
    public float CallRange(float min, float max)
    {
        // Unlike the int form, bounds are not compared first; equal or reversed ones reach the
        // chosen function as given.
        if (useCustomRandomNumber)
        {
            Func<float, float, float>? function = Resolve(ref randomFloat, randomNumberClassName,
                randomNumberFloatFunctionName, nameof(randomNumberFloatFunctionName), RandomFloatBit);
            if (function != null)
            {
                try
                {
                    return function(min, max);
                }
                catch (Exception e)
                {
                    CallFailed(randomNumberClassName, randomNumberFloatFunctionName, e);
                }
            }
        }
        return EngineRandom.Range(min, max);
    }

    // A lookup that failed is tried again at the next call (the game may register late),
    // but reported only once; the engine's own service stands in meanwhile.
    private T? Resolve<T>(ref T? cache, string className, string functionName, string field, int bit) where T : Delegate
    {
        // The ref parameter lets this one method fill any of the delegate fields. Once a field is
        // set, the names are not read again, so renaming, registering anew or clearing the
        // registry does not change what this wrapper calls.
        if (cache == null)
        {
            cache = EngineFunctionRegistry.Find<T>(className, functionName);
            // For bit 4 the first failure finds 0 & 4 == 0 and warns; the next finds 4 & 4 == 4
            // and stays quiet. A blank name also ends here, since Find returns null for it.
            if (cache == null && (reportedMissing & bit) == 0)
            {
                reportedMissing |= bit;
                Log.Warning("Engine wrapper: no function \"" + functionName + "\" of class \"" + className +
                    "\" is registered for " + field + " with the parameters it needs; the engine's own service is used.");
            }
        }
        return cache;
    }

    /// <summary>
    /// The exception goes no further than the log, hence the stack trace. No bit limits this
    /// warning: a function that throws on every call is logged on every call.
    /// </summary>
    private static void CallFailed(string className, string functionName, Exception e)
    {
        Log.Warning("Method call failed (" + className + "): " + functionName + "\n" + e.Message + "\n" + e.StackTrace);
    }
}
