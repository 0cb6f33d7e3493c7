namespace HalvexFramework.Attributes;

/// <summary>A label the editor shows above a field, optionally only while sibling fields hold given values.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class HalvexEditorLabelAttribute : Attribute
{
    public string[] label;
    public bool[]? bold;
    public bool checkCondition;
    public string[]? checkField;
    public object?[]? fieldValue;
    public Needed needed = Needed.All;

    public HalvexEditorLabelAttribute(string[] label)
    {
        this.label = label;
    }

    public HalvexEditorLabelAttribute(string field, object? value, string[] label)
    {
        checkCondition = true;
        checkField = [field];
        fieldValue = [value];
        this.label = label;
    }

    public HalvexEditorLabelAttribute(string[] fields, object?[] values, string[] label)
    {
        checkField = fields;
        fieldValue = values;
        this.label = label;
        checkCondition = true;
    }
}
