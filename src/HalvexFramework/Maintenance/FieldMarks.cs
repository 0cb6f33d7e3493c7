using System.Reflection;
using HalvexFramework.Attributes;

namespace HalvexFramework.Maintenance;

/// <summary>The first data-kind annotations of each field and the public fields by name, looked up once.</summary>
internal static class FieldMarks
{
    private static readonly Dictionary<FieldInfo, HalvexEditorInfoAttribute?> infos = [];
    private static readonly Dictionary<FieldInfo, HalvexEditorArrayAttribute?> arrays = [];
    private static readonly Dictionary<(Type, string), FieldInfo?> byName = [];

    public static HalvexEditorInfoAttribute? Info(FieldInfo field) => First(infos, field);

    internal static void Reset()
    {
        infos.Clear();
        arrays.Clear();
        byName.Clear();
    }

    public static HalvexEditorArrayAttribute? Array(FieldInfo field) => First(arrays, field);

    /// <summary>The class's public instance field of that name, or null.</summary>
    public static FieldInfo? Find(Type type, string name)
    {
        if (byName.TryGetValue((type, name), out FieldInfo? found))
        {
            return found;
        }
        foreach (FieldInfo field in ReflectionTypeHandler.Instance.GetFields(type))
        {
            if (field.Name == name)
            {
                found = field;
                break;
            }
        }
        byName[(type, name)] = found;
        return found;
    }

    private static T? First<T>(Dictionary<FieldInfo, T?> cache, FieldInfo field)
        where T : Attribute
    {
        if (!cache.TryGetValue(field, out T? mark))
        {
            object[] marks = field.GetCustomAttributes(typeof(T), false);
            mark = marks.Length == 0 ? null : (T)marks[0];
            cache[field] = mark;
        }
        return mark;
    }
}
