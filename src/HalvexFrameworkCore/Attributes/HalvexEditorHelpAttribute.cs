namespace HalvexFramework.Attributes;

/// <summary>Label, help text and extra information of a field, or a step's help in the node menu.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, AllowMultiple = true)]
public sealed class HalvexEditorHelpAttribute : Attribute
{
    public string[] text;

    public HalvexEditorHelpAttribute(string name, string text, string info)
    {
        this.text = [name, text, info];
    }
}
