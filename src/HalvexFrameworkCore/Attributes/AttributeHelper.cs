namespace HalvexFramework.Attributes;

/// <summary>Holder of one field's annotations for editor code.</summary>
public class AttributeHelper
{
    public string[]? help;
    public HalvexEditorInfoAttribute? info;
    public HalvexEditorLimitAttribute? limit;
    public HalvexEditorLayoutAttribute? layout;
    public HalvexEditorArrayAttribute? array;
    public HalvexEditorLabelAttribute[]? label;
}
