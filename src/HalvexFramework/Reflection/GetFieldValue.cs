/*
 * Resolves a class name to a type, finds the component instance unless the member is static, and
 * reads the member through MemberAccess.
 */
using Engine.Diagnostics;
using Engine.Objects;

namespace HalvexFramework.Reflection;

/// <summary>Reads one public member of a registered component on an object, or a class-level one of a game script class.</summary>
public class GetFieldValue : BaseData
{
    public string fieldName = string.Empty;

    public bool isProperty;

    public object? GetValue(GameObject? gameObject, string className, bool isStatic)
    {
        if (string.IsNullOrEmpty(className))
        {
            return null;
        }
        // Static reads accept script classes only; instance reads resolve the name in the
        // component registry.
        Type? type = isStatic ? ReflectionTypeHandler.Instance.GetScriptType(className) : ComponentRegistry.Resolve(className);
        if (type == null)
        {
            Log.Warning("Component type not found: " + className);
            return null;
        }
        object? instance = null;
        if (!isStatic)
        {
            // A missing object or component gives null without a warning, unlike an unknown type.
            instance = EngineObject.IsMissing(gameObject) ? null : gameObject.GetComponent(type);
            if (instance == null)
            {
                return null;
            }
        }
        if (fieldName.Length == 0)
        {
            return null;
        }
        // Null can mean a failed read, which is logged, or a member that holds null.
        return MemberAccess.TryGet(type, instance, fieldName, isProperty, "Getting property value failed", "Getting field value failed", out object? value)
            ? value
            : null;
    }
}
