using System.Reflection;
using HalvexFramework.Attributes;

namespace HalvexFramework.Serialization;

/// <summary>
/// How one stored field is written to a data tree and read back, chosen once per class. Made from the data
/// generated at build time (by <see cref="RecordFieldTableReader"/>) or from the field's reflection data.
/// </summary>
public abstract class FieldPlan
{
    private protected FieldPlan(string name, Type fieldType, bool isVariableField)
    {
        Name = name;
        FieldType = fieldType;
        IsVariableField = isVariableField;
    }

    public string Name { get; }

    /// <summary>The field's declared type.</summary>
    public Type FieldType { get; }

    /// <summary>The field's first editor info annotation says it holds game-variable keys.</summary>
    public bool IsVariableField { get; }

    internal abstract void Write(object instance, DataObject data);

    internal abstract void Read(DataObject data, object instance);

    /// <summary>
    /// Appends the game-variable keys the field's value holds. <paramref name="marked"/>: the record holding
    /// this field sits in a field marked as holding variable keys, so its own texts are such keys.
    /// </summary>
    internal virtual void CollectVariables(object instance, List<string> variables, bool marked)
    {
    }

    /// <summary>What the first editor info annotation of a field says; the generated plans read it from the source.</summary>
    internal static bool IsVariable(FieldInfo field) =>
        field.GetCustomAttributes<HalvexEditorInfoAttribute>().FirstOrDefault()?.isVariableField ?? false;

    protected static void AddVariable(List<string> variables, string? key)
    {
        if (!string.IsNullOrEmpty(key) && !variables.Contains(key))
        {
            variables.Add(key);
        }
    }

    protected static void AddVariables(List<string> variables, string?[] keys)
    {
        foreach (string? key in keys)
        {
            AddVariable(variables, key);
        }
    }

    protected static void CollectRecord(IBaseData? record, List<string> variables, bool marked)
    {
        if (record is not null)
        {
            RecordPlan.For(record.GetType()).CollectVariables(record, variables, marked);
        }
    }
}
