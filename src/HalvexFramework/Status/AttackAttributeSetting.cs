namespace HalvexFramework.Status;

/// <summary>One entry of the attackAttributes list.</summary>
public class AttackAttributeSetting : AttributeSetting<AttackSubAttribute>
{
    public AttackAttributeSetting()
        : base(new AttackSubAttribute("New"))
    {
    }

    public AttackAttributeSetting(string name)
        : base(name, new AttackSubAttribute("New"))
    {
    }

    protected override string CodeWord => "atkattr";
}
