using HalvexFramework.Serialization;

namespace HalvexFramework.Status;

/// <summary>One entry of the defenceAttributes list.</summary>
public class DefenceAttributeSetting : AttributeSetting<DefenceSubAttribute>
{
    public DefenceAttributeSetting()
        : base(new DefenceSubAttribute("New"))
    {
    }

    public DefenceAttributeSetting(string name)
        : base(name, new DefenceSubAttribute("New"))
    {
    }

    /// <summary>Made to be read: the first sub-attribute is made only when the data holds none.</summary>
    public DefenceAttributeSetting(RecordReading reading)
        : base(reading)
    {
    }

    protected override string CodeWord => "defattr";

    protected override DefenceSubAttribute NewFirst() => new("New");
}
