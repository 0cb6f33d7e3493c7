namespace HalvexFramework.Status;

/// <summary>One entry of the defenceAttributes list; its other fields come with the attributes.</summary>
public class DefenceAttributeSetting : BaseIndexData
{
    public DefenceSubAttribute[] attribute = [new DefenceSubAttribute("New")];
}
