using System.Reflection;
using HalvexFramework.Attributes;

namespace HalvexFramework.Serialization;

/// <summary>How one stored field is written to a data tree and read back, chosen once per class.</summary>
internal abstract class FieldPlan
{
    protected FieldPlan(FieldInfo field)
    {
        Field = field;
        Name = field.Name;
        IsVariableField = field.GetCustomAttributes<HalvexEditorInfoAttribute>().FirstOrDefault()?.isVariableField ?? false;
    }

    public FieldInfo Field { get; }

    public string Name { get; }

    /// <summary>The field's first editor info annotation says it holds game-variable keys.</summary>
    public bool IsVariableField { get; }

    public abstract void Write(object instance, DataObject data);

    public abstract void Read(DataObject data, object instance);

    /// <summary>
    /// Appends the game-variable keys the field's value holds. <paramref name="marked"/>: the record holding
    /// this field sits in a field marked as holding variable keys, so its own texts are such keys.
    /// </summary>
    public virtual void CollectVariables(object instance, List<string> variables, bool marked)
    {
    }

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
