using System.Reflection;

namespace HalvexFramework.Reflection;

/// <summary>
/// Reading and writing a field or property by name: public members only, instance ones with those of the base
/// classes, class-level ones that the class declares. Read-only fields and properties without a public setter
/// are never written.
/// </summary>
internal static class MemberAccess
{
    /// <summary>Sets the member; a missing member or a failure is logged. "Property change failed" and the like name the failure.</summary>
    public static void Set(Type type, object? instance, string name, bool isProperty, object? value)
    {
        if (isProperty)
        {
            if (FindProperty(type, name, instance == null) is not { } property)
            {
                ReflectionValue.NotFound("Property", type, name);
            }
            else if (property.GetSetMethod(false) == null)
            {
                ReflectionValue.Failed("Property change failed", type, name, "The property has no public setter.", null);
            }
            else
            {
                Guard("Property change failed", type, name, () => property.SetValue(instance, value, BindingFlags.DoNotWrapExceptions, null, null, null));
            }
            return;
        }
        if (FindField(type, name, instance == null) is not { } field)
        {
            ReflectionValue.NotFound("Field", type, name);
        }
        else if (field.IsInitOnly || field.IsLiteral)
        {
            ReflectionValue.Failed("Field change failed", type, name, "The field is read-only.", null);
        }
        else
        {
            Guard("Field change failed", type, name, () => field.SetValue(instance, value));
        }
    }

    /// <summary>The member's value; false when it is missing or reading it failed, both logged with the failure's words.</summary>
    public static bool TryGet(Type type, object? instance, string name, bool isProperty, string propertyFailure, string fieldFailure, out object? value)
    {
        value = null;
        object? read = null;
        bool done;
        if (isProperty)
        {
            if (FindProperty(type, name, instance == null) is not { } property)
            {
                ReflectionValue.NotFound("Property", type, name);
                return false;
            }
            if (property.GetGetMethod(false) == null)
            {
                ReflectionValue.Failed(propertyFailure, type, name, "The property has no public getter.", null);
                return false;
            }
            done = Guard(propertyFailure, type, name, () => read = property.GetValue(instance, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
        else
        {
            if (FindField(type, name, instance == null) is not { } field)
            {
                ReflectionValue.NotFound("Field", type, name);
                return false;
            }
            done = Guard(fieldFailure, type, name, () => read = field.GetValue(instance));
        }
        value = read;
        return done;
    }

    private static bool Guard(string what, Type type, string name, Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception e)
        {
            ReflectionValue.Failed(what, type, name, e);
            return false;
        }
    }

    private static BindingFlags Flags(bool classLevel) =>
        BindingFlags.Public | (classLevel ? BindingFlags.Static | BindingFlags.DeclaredOnly : BindingFlags.Instance);

    private static FieldInfo? FindField(Type type, string name, bool classLevel)
    {
        foreach (FieldInfo field in type.GetFields(Flags(classLevel)))
        {
            if (field.Name == name)
            {
                return field;
            }
        }
        return null;
    }

    private static PropertyInfo? FindProperty(Type type, string name, bool classLevel)
    {
        foreach (PropertyInfo property in type.GetProperties(Flags(classLevel)))
        {
            if (property.Name == name && property.GetIndexParameters().Length == 0)
            {
                return property;
            }
        }
        return null;
    }
}
