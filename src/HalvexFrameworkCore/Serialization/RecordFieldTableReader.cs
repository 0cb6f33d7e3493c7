using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace HalvexFramework.Serialization;

/// <summary>
/// Builds the field plans of a record class from the data its assembly's generated table holds (see
/// <see cref="IRecordFieldTable.Fields"/>) and the places and types the table locates (see
/// <see cref="IRecordFieldTable.Locate"/>). The plans read and write fields at their place in the object, so a
/// class costs no compiled method of its own.
/// </summary>
internal sealed class RecordFieldTableReader
{
    private readonly Assembly assembly;
    private readonly Lazy<Dictionary<string, int>> lines;

    // Where each line's fields begin in the data, filled with the lines' index.
    private readonly List<int> starts = new();
    private readonly ConcurrentDictionary<Type, FieldInfo[]> declared = new();

    public RecordFieldTableReader(IRecordFieldTable table, Assembly assembly)
    {
        Table = table;
        this.assembly = assembly;
        lines = new Lazy<Dictionary<string, int>>(Index);
    }

    public IRecordFieldTable Table { get; }

    /// <summary>
    /// The plans of the stored fields of <paramref name="type"/>, in the order the reflection path finds them; null
    /// for a class the generator left to that path, or one whose fields no longer match the data.
    /// </summary>
    public FieldPlan[]? GetFields(Type type)
    {
        if (type.Assembly != assembly || type.FullName is not { } name || !lines.Value.TryGetValue(name, out int number))
        {
            return null;
        }

        string data = Table.Fields;
        int start = starts[number];
        int end = data.IndexOf('\n', start);
        ReadOnlySpan<char> line = data.AsSpan(start, (end < 0 ? data.Length : end) - start);
        int count = 0;
        foreach (Range part in line.Split(' '))
        {
            count += line[part].IsEmpty ? 0 : 1;
        }

        if (count == 0)
        {
            return [];
        }

        // Where a field lies is read once from an empty object of the class, made without running its constructor.
        object sample = RuntimeHelpers.GetUninitializedObject(type);
        var located = new FieldLocation[count];
        bool isLocated = Table.Locate(number, sample, ref FieldPlace.Data(sample), located);
        var plans = new FieldPlan[count];
        int index = 0;
        foreach (Range part in line.Split(' '))
        {
            ReadOnlySpan<char> entry = line[part];
            if (entry.IsEmpty)
            {
                continue;
            }

            bool variable = entry[^1] == '!';
            if (variable)
            {
                entry = entry[..^1];
            }

            int depth = 0;
            int caret = entry.IndexOf('^');
            if (caret >= 0)
            {
                depth = int.Parse(entry[(caret + 1)..], NumberStyles.None, CultureInfo.InvariantCulture);
                entry = entry[..caret];
            }

            Type? level = type;
            for (int i = 0; i < depth && level != null; i++)
            {
                level = level.BaseType;
            }

            if (isLocated && level != null)
            {
                plans[index] = RecordPlan.Build(new StoredField(entry.ToString(), level, located[index], variable), sample);
            }
            else if ((level is null ? null : Declared(level, entry)) is { } field)
            {
                plans[index] = RecordPlan.Build(new StoredField(field, variable), sample);
            }
            else
            {
                return null;
            }

            index++;
        }

        return plans;
    }

    // Base classes are shared by many record classes (every step has its base's fields), so each class's own fields
    // are asked of reflection once and found here by name.
    private FieldInfo? Declared(Type level, ReadOnlySpan<char> name)
    {
        FieldInfo[] fields = declared.GetOrAdd(level, static t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
        foreach (FieldInfo field in fields)
        {
            if (name.Equals(field.Name, StringComparison.Ordinal))
            {
                return field;
            }
        }

        return null;
    }

    // Each class's line number by class name.
    private Dictionary<string, int> Index()
    {
        string data = Table.Fields;
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        int start = 0;
        while (start < data.Length)
        {
            int end = data.IndexOf('\n', start);
            if (end < 0)
            {
                end = data.Length;
            }

            int space = data.IndexOf(' ', start, end - start);
            int nameEnd = space < 0 ? end : space;
            if (nameEnd > start)
            {
                index[data[start..nameEnd]] = starts.Count;
            }

            starts.Add(nameEnd);
            start = end + 1;
        }

        return index;
    }
}
