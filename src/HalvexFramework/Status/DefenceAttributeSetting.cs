namespace HalvexFramework.Status;

/// <summary>One entry of the defenceAttributes list.</summary>
public class DefenceAttributeSetting : BaseIndexData
{
}
