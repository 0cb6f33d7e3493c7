namespace HalvexFramework.Status;

/// <summary>One entry of the attackAttributes list; its other fields come with the attributes.</summary>
public class AttackAttributeSetting : BaseIndexData
{
    public AttackSubAttribute[] attribute = [new AttackSubAttribute("New")];
}
