/*
 * Finds or adds the component that moves an object and passes it speed, goal and stop through one
 * interface. Bind comes first: it sets the type that MoveTo and Stop switch on and caches the
 * component, plus reflected methods for a custom one. Later Bind calls keep a live component and
 * search again once it has gone missing. MoveTo returns false when no usable mover is bound, so
 * the caller can tell that no goal was handed over.
 */
using System.Reflection;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>
/// The mover a walking component hands goals to: the simple move, the navigation agent, or a custom component
/// called by method names. Custom movers resolve only to registered component types and their public methods of
/// exactly the expected parameters; anything else is skipped with one warning.
/// </summary>
public sealed class MoverBinding
{
    private MoveComponentType type;
    private SimpleMove? simpleMove;
    private NavMeshAgent? navMeshAgent;
    private Component? customComponent;
    private MethodInfo? customSpeedMethod;
    private MethodInfo? customPositionMethod;
    private MethodInfo? customStopMethod;
    /// <summary>
    /// Set by the first warning and kept through Clear, so one binding logs at most one problem in
    /// its life.
    /// </summary>
    private bool warned;
    /// <summary>
    /// Reused for each reflected call to save an array per call; it has to be filled right before
    /// each Invoke.
    /// </summary>
    private readonly object?[] oneArgument = new object?[1];

    public MoveComponentType MoverType => type;

    /// <summary>
    /// Reads as null once the component is missing, which makes Bind look again and MoveTo return
    /// false.
    /// </summary>
    public SimpleMove? SimpleMove => Live(simpleMove);

    public NavMeshAgent? NavMeshAgent => Live(navMeshAgent);

    public Component? CustomComponent => Live(customComponent);

    /// <summary>Forgets what was bound, so the next <see cref="Bind"/> looks again.</summary>
    public void Clear()
    {
        // The type is kept, so until the next Bind, MoveTo finds no mover of that type and returns
        // false.
        simpleMove = null;
        navMeshAgent = null;
        customComponent = null;
        customSpeedMethod = customPositionMethod = customStopMethod = null;
    }

    /// <summary>
    /// Finds the mover in the children of the host's root, or adds one to the host when asked; keeps what is bound.
    /// </summary>
    public void Bind(GameObject host, MoveComponentType moverType, bool add, string compName, string speedMethod, string positionMethod,
        string stopMethod)
    {
        // A change of type drops the old mover first, so a later switch back searches afresh
        // instead of using a stale find.
        if (moverType != type)
        {
            Clear();
            type = moverType;
        }
        // The search covers the whole hierarchy from the root down, since the mover may sit beside
        // or above the host; a new one is added to the host itself.
        GameObject root = host.transform.root.gameObject;
        switch (moverType)
        {
            case MoveComponentType.Default:
                if (SimpleMove == null)
                {
                    simpleMove = root.GetComponentInChildren<SimpleMove>();
                    if (simpleMove == null && add)
                    {
                        // A new mover would set off toward the origin until it is given a goal.
                        simpleMove = host.AddComponent<SimpleMove>();
                        simpleMove.Stop();
                    }
                }
                break;
            case MoveComponentType.NavMeshAgent:
                if (NavMeshAgent == null)
                {
                    navMeshAgent = root.GetComponentInChildren<NavMeshAgent>();
                    if (navMeshAgent == null && add)
                    {
                        navMeshAgent = host.AddComponent<NavMeshAgent>();
                    }
                }
                // An agent off the mesh is switched off and on to start anew, at each Bind for as
                // long as it stays off. Until it is on the mesh, MoveTo and Stop leave it alone.
                if (navMeshAgent != null && !navMeshAgent.isOnNavMesh)
                {
                    navMeshAgent.enabled = false;
                    navMeshAgent.enabled = true;
                }
                break;
            case MoveComponentType.Custom:
                // An empty name binds nothing and gives no warning. While a custom component is
                // bound, changed component or method names have no effect until Clear.
                if (CustomComponent == null && compName.Length > 0)
                {
                    BindCustom(host, root, add, compName, speedMethod, positionMethod, stopMethod);
                }
                break;
        }
    }

    /// <summary>Hands speed and goal to the bound mover; false when nothing took them.</summary>
    public bool MoveTo(float speed, Vector3 position)
    {
        switch (type)
        {
            case MoveComponentType.NavMeshAgent:
                if (NavMeshAgent is not { isOnNavMesh: true } agent)
                {
                    return false;
                }
                agent.speed = speed;
                agent.SetDestination(position);
                // Lifts the halt an earlier Stop left on the agent; without this it would have a
                // destination but stand still.
                agent.isStopped = false;
                return true;
            case MoveComponentType.Custom:
                if (CustomComponent is not { } custom)
                {
                    return false;
                }
                // The speed method is optional, the position method is not: without the latter the
                // speed may have been passed, yet the result is false because no goal was taken.
                if (customSpeedMethod != null)
                {
                    oneArgument[0] = speed;
                    customSpeedMethod.Invoke(custom, oneArgument);
                }
                if (customPositionMethod == null)
                {
                    return false;
                }
                oneArgument[0] = position;
                customPositionMethod.Invoke(custom, oneArgument);
                return true;
            default:
                if (SimpleMove is not { } move)
                {
                    return false;
                }
                move.MoveTo(speed, position);
                return true;
        }
    }

    /// <summary>
    /// Halts the mover but keeps it bound, so MoveTo can set it going again without another Bind.
    /// </summary>
    public void Stop()
    {
        switch (type)
        {
            case MoveComponentType.NavMeshAgent:
                if (NavMeshAgent is { isOnNavMesh: true } agent)
                {
                    agent.isStopped = true;
                }
                break;
            case MoveComponentType.Custom:
                if (CustomComponent is { } custom)
                {
                    customStopMethod?.Invoke(custom, null);
                }
                break;
            default:
                SimpleMove?.Stop();
                break;
        }
    }

    private void BindCustom(GameObject host, GameObject root, bool add, string compName, string speedMethod, string positionMethod, string stopMethod)
    {
        // An unknown name leaves nothing bound, so each Bind tries to resolve it again, while the
        // warning comes only once.
        if (ComponentRegistry.Resolve(compName) is not { } componentType)
        {
            Warn("the custom mover \"" + compName + "\" is no registered component type");
            return;
        }
        customComponent = root.GetComponentInChildren(componentType);
        if (customComponent == null && add)
        {
            customComponent = host.AddComponent(componentType);
        }
        if (customComponent == null)
        {
            return;
        }
        // Looked up once per bound component. A method not found stays null and its call is
        // skipped until Clear lets Bind search again.
        customSpeedMethod = Method(componentType, speedMethod, typeof(float));
        customPositionMethod = Method(componentType, positionMethod, typeof(Vector3));
        customStopMethod = Method(componentType, stopMethod, null);
    }

    private MethodInfo? Method(Type componentType, string name, Type? parameter)
    {
        // An empty name means the mover has no such method, which is allowed and not worth a
        // warning.
        if (name.Length == 0)
        {
            return null;
        }
        // The parameter type picks among overloads: for the position, "GoTo" finds GoTo(Vector3)
        // and not GoTo(). A null parameter asks for the method without any.
        MethodInfo? method = componentType.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, parameter == null ? Type.EmptyTypes : [parameter]);
        if (method == null)
        {
            Warn("\"" + componentType.Name + "\" has no public method \"" + name + "\" taking "
                + (parameter == null ? "nothing" : "one " + parameter.Name));
        }
        return method;
    }

    private void Warn(string text)
    {
        if (!warned)
        {
            warned = true;
            Log.Warning("Mover: " + text + "; it is skipped.");
        }
    }

    /// <summary>
    /// Turns a missing component into a real null, because the "is" patterns and "?." used on the
    /// results test only the reference and would let it through.
    /// </summary>
    private static T? Live<T>(T? component) where T : Component => component == null || EngineObject.IsMissing(component) ? null : component;
}
