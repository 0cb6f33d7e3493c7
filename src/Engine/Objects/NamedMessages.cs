using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Objects;

/// <summary>
/// Named messages: a public method of a given name, with one optional argument, run on the script components of an
/// object or of the object and its active descendants. Only methods that scripts declare are reached, never the
/// engine's own; no receiver is needed. A failing receiver is logged and the others still run.
/// </summary>
public static class NamedMessages
{
    // Per component class, message name and argument class: the method found, or null for none.
    private static readonly Dictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Found = new();
    private static readonly Assembly EngineAssembly = typeof(Behaviour).Assembly;

    public static void Send(GameObject obj, string name, object? value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0) return;
        foreach (Behaviour receiver in obj.GetComponents<Behaviour>()) Deliver(receiver, name, value);
    }

    public static void Broadcast(GameObject obj, string name, object? value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0) return;
        Send(obj, name, value);
        foreach (Transform child in obj.transform)
        {
            if (child.gameObject.activeInHierarchy) Broadcast(child.gameObject, name, value);
        }
    }

    private static void Deliver(Behaviour receiver, string name, object? value)
    {
        if (receiver.isDestroyed) return;
        MethodInfo? method = Find(receiver.GetType(), name, value?.GetType());
        if (method is null) return;
        try
        {
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? null : [value], null);
        }
        catch (Exception e)
        {
            Log.Error("Message \"" + name + "\" failed in " + receiver.GetType().FullName + ": " + e.Message + "\n" + e.StackTrace);
        }
    }

    // With an argument, a method taking it; else, or when none takes it, one without parameters.
    private static MethodInfo? Find(Type receiver, string name, Type? argument)
    {
        if (Found.TryGetValue((receiver, name, argument), out MethodInfo? known)) return known;
        MethodInfo? withArgument = null;
        MethodInfo? without = null;
        foreach (MethodInfo method in receiver.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != name || method.ContainsGenericParameters || method.DeclaringType?.Assembly == EngineAssembly) continue;
            ParameterInfo[] parameters = method.GetParameters();
            if (parameters.Length == 0) without ??= method;
            else if (parameters.Length == 1 && argument is not null && parameters[0].ParameterType.IsAssignableFrom(argument)) withArgument ??= method;
        }

        MethodInfo? chosen = withArgument ?? without;
        Found[(receiver, name, argument)] = chosen;
        return chosen;
    }
}
