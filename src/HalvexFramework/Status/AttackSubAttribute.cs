namespace HalvexFramework.Status;

/// <summary>A named sub-attribute of one attack attribute.</summary>
public class AttackSubAttribute : SubAttribute
{
    public AttackSubAttribute()
    {
    }

    public AttackSubAttribute(string name)
        : base(name)
    {
    }

    protected override string CodeWord => "atkattr";
}
