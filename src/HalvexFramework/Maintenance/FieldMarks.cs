/*
 * Saves repeated reflection by keeping every answer in one of three dictionaries, filled on the
 * first request for a key. Info and Array share the generic First, while Find searches a class's
 * fields by name. A null answer is stored like any other, so asking again for a missing mark or
 * name also ends at the dictionary. Reset empties all three.
 */
using System.Reflection;
using HalvexFramework.Attributes;

namespace HalvexFramework.Maintenance;

/// <summary>The first data-kind annotations of each field and the public fields by name, looked up once.</summary>
internal static class FieldMarks
{
    private static readonly Dictionary<FieldInfo, HalvexEditorInfoAttribute?> Infos = [];
    private static readonly Dictionary<FieldInfo, HalvexEditorArrayAttribute?> Arrays = [];
    private static readonly Dictionary<(Type, string), FieldInfo?> ByName = [];

    public static HalvexEditorInfoAttribute? Info(FieldInfo field) => First(Infos, field);

    internal static void Reset()
    {
        Infos.Clear();
        Arrays.Clear();
        ByName.Clear();
    }

    public static HalvexEditorArrayAttribute? Array(FieldInfo field) => First(Arrays, field);

    /// <summary>The class's public instance field of that name, or null.</summary>
    public static FieldInfo? Find(Type type, string name)
    {
        if (ByName.TryGetValue((type, name), out FieldInfo? found))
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
        // After a fruitless loop found is still the null left by the failed TryGetValue; storing
        // it spares a second walk over the fields.
        ByName[(type, name)] = found;
        return found;
    }

    private static T? First<T>(Dictionary<FieldInfo, T?> cache, FieldInfo field)
        where T : Attribute
    {
        if (!cache.TryGetValue(field, out T? mark))
        {
            // Where a field carries several marks of type T, the first one returned counts.
            object[] marks = field.GetCustomAttributes(typeof(T), false);
            mark = marks.Length == 0 ? null : (T)marks[0];
            cache[field] = mark;
        }
        return mark;
    }
}
