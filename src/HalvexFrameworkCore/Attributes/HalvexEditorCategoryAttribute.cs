namespace HalvexFramework.Attributes;

/// <summary>Where a step is listed in the editor's node menu, as a path of names separated by "/".</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HalvexEditorCategoryAttribute : Attribute
{
    public string path;

    public HalvexEditorCategoryAttribute(string path)
    {
        this.path = path;
    }
}
