namespace HalvexFramework.Events.Steps;

/// <summary>A record class in the steps' namespace that is no step.</summary>
public class NotAStep : BaseData
{
}
