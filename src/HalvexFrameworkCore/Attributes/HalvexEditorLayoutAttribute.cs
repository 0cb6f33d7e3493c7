namespace HalvexFramework.Attributes;

/// <summary>Check groups and automatic set-up of fields in the editor.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class HalvexEditorLayoutAttribute : Attribute
{
    public bool beginCheckGroup;
    public bool beginCheckGroupCallback;
    public bool elseCheckGroup;
    public bool endCheckGroup;
    public int endGroups = 1;
    public string[]? checkField;
    public object?[]? fieldValue;
    public Needed needed = Needed.All;
    public string checkCallback = string.Empty;
    public bool setDefault;
    public object? defaultValue;
    public bool autoSetup;
    public bool autoInit;
    public int autoSize;
    public bool autoLangSize;
    public Type[]? constTypes;
    public object?[]? constValues;

    public HalvexEditorLayoutAttribute()
    {
    }

    public HalvexEditorLayoutAttribute(string field, object? value)
    {
        beginCheckGroup = true;
        checkField = [field];
        fieldValue = [value];
    }

    public HalvexEditorLayoutAttribute(string[] fields, object?[] values)
    {
        checkField = fields;
        fieldValue = values;
        beginCheckGroup = true;
    }

    public HalvexEditorLayoutAttribute(string checkGroupCallback)
    {
        checkCallback = checkGroupCallback;
        beginCheckGroupCallback = true;
    }
}
