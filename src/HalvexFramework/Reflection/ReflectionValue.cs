using Engine.Diagnostics;
using Engine.Mathematics;

namespace HalvexFramework.Reflection;

/// <summary>
/// Dynamic values of the reflection records: values that carry their own kind, their equality, and the look-up of
/// the classes data may name.
/// </summary>
public static class ReflectionValue
{
    /// <summary>The value of the chosen kind from that kind's field; null for a kind outside the enumeration.</summary>
    public static object? Of(ParameterType type, string stringValue, bool boolValue, int intValue, float floatValue, Vector2 vector2Value, Vector3 vector3Value) => type switch
    {
        ParameterType.String => stringValue ?? string.Empty,
        ParameterType.Bool => boolValue,
        ParameterType.Int => intValue,
        ParameterType.Float => floatValue,
        ParameterType.Vector2 => vector2Value,
        ParameterType.Vector3 => vector3Value,
        _ => null,
    };

    /// <summary>The class a kind passes as; null for a kind outside the enumeration.</summary>
    public static Type? TypeOf(ParameterType type) => type switch
    {
        ParameterType.String => typeof(string),
        ParameterType.Bool => typeof(bool),
        ParameterType.Int => typeof(int),
        ParameterType.Float => typeof(float),
        ParameterType.Vector2 => typeof(Vector2),
        ParameterType.Vector3 => typeof(Vector3),
        _ => null,
    };

    /// <summary>Equal only when of the same kind and equal under it: texts ordinally, numbers and vectors exactly.</summary>
    public static bool AreEqual(object? a, object? b)
    {
        if (a is null || b is null || a.GetType() != b.GetType())
        {
            return false;
        }
        return a switch
        {
            string text => string.Equals(text, (string)b, StringComparison.Ordinal),
            Vector2 v => v.x.Equals(((Vector2)b).x) && v.y.Equals(((Vector2)b).y),
            Vector3 v => v.x.Equals(((Vector3)b).x) && v.y.Equals(((Vector3)b).y) && v.z.Equals(((Vector3)b).z),
            _ => a.Equals(b),
        };
    }

    /// <summary>
    /// The game script class whose class-level members data names; logs "Class not found: " and the name for any
    /// other, framework and platform classes included.
    /// </summary>
    public static Type? ScriptClass(string className)
    {
        Type? type = ReflectionTypeHandler.Instance.GetScriptType(className);
        if (type == null)
        {
            Log.Warning("Class not found: " + className);
        }
        return type;
    }

    /// <summary>A failure's warning: the header naming the class and member, the failure's message and its stack trace.</summary>
    internal static void Failed(string what, Type type, string member, Exception e) => Failed(what, type, member, e.Message, e.StackTrace);

    internal static void Failed(string what, Type type, string member, string message, string? stackTrace) =>
        Log.Warning(what + " (" + type.FullName + "): " + member + "\n" + message + "\n" + stackTrace);

    internal static void NotFound(string what, Type type, string member) =>
        Log.Warning(what + " not found (" + type.FullName + "): " + member);
}
