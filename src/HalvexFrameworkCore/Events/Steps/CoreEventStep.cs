namespace HalvexFramework.Events.Steps;

/// <summary>The root of the event steps.</summary>
public class CoreEventStep : BaseNode
{
}
