using HalvexFramework.Serialization;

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

    /// <summary>Made to be read: the first sub-attribute is made only when the data holds none.</summary>
    public AttackAttributeSetting(RecordReading reading)
        : base(reading)
    {
    }

    protected override string CodeWord => "atkattr";

    protected override AttackSubAttribute NewFirst() => new("New");
}
