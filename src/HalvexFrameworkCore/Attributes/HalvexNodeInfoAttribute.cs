namespace HalvexFramework.Attributes;

/// <summary>The sub-menu path under which the editor's node menu lists a step.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class HalvexNodeInfoAttribute : Attribute
{
    public string[] subMenu = [string.Empty];

    public HalvexNodeInfoAttribute()
    {
    }

    public HalvexNodeInfoAttribute(string subMenu)
    {
        this.subMenu = [subMenu];
    }

    public HalvexNodeInfoAttribute(string[] subMenu)
    {
        this.subMenu = subMenu;
    }
}
