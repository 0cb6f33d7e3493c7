/*
 * Writes the configured value to one named member through MemberAccess.Set, skipping silently when
 * the target, type or name is missing.
 */
namespace HalvexFramework.Reflection;

/// <summary>One public field or property to set, with its new value.</summary>
public class ChangeField : ParameterValue
{
    public string fieldName = string.Empty;

    public bool isProperty;

    public void Change(object? instance, Type? instanceType)
    {
        if (instance != null && instanceType != null && fieldName.Length > 0)
        {
            MemberAccess.Set(instanceType, instance, fieldName, isProperty, GetValue());
        }
    }

    public void ChangeStatic(Type? classType)
    {
        if (classType != null && fieldName.Length > 0)
        {
            // The null instance limits the search to public static members declared by the class
            // itself.
            MemberAccess.Set(classType, null, fieldName, isProperty, GetValue());
        }
    }
}
