namespace HalvexFramework.Events;

/// <summary>One entry of the globalEvents list.</summary>
public class GlobalEvent : BaseIndexData
{
}
