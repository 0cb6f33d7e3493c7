using HalvexFramework.Behaviours;

namespace HalvexFramework.Tests.Behaviours;

/// <summary>A condition component with nothing of its own.</summary>
internal sealed class ConditionComponent : BaseConditionComponent
{
}
