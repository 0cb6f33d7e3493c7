namespace HalvexFramework.Status;

/// <summary>A named sub-attribute of one defence attribute.</summary>
public class DefenceSubAttribute : SubAttribute
{
    public DefenceSubAttribute()
    {
    }

    public DefenceSubAttribute(string name)
        : base(name)
    {
    }

    protected override string CodeWord => "defattr";
}
