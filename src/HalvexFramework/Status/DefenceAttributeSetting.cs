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

    protected override string CodeWord => "defattr";
}
