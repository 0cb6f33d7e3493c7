using System.Reflection;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// A call a scene or template wires to a control's event: a public parameterless method on a component of the
/// file's objects. Copies of the object call the copied component.
/// </summary>
public sealed class WiredCall
{
    public WiredCall(Component target, string method)
    {
        this.target = target;
        this.method = method;
    }

    /// <summary>The component whose method runs.</summary>
    public Component target { get; private set; }

    public string method { get; private set; }

    // Bound on first use, so a copy binds to its own component.
    [NotCopied]
    private Action? bound;

    /// <summary>The public parameterless void method of that name on the component's type, or null.</summary>
    public static MethodInfo? Find(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is { ReturnType: var r } m && r == typeof(void) ? m : null;

    internal void Invoke()
    {
        if (EngineObject.IsMissing(target)) return;
        bound ??= (Action)Delegate.CreateDelegate(typeof(Action), target, Find(target.GetType(), method)!);
        bound();
    }
}
