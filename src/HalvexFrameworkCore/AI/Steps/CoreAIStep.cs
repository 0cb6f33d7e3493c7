namespace HalvexFramework.AI.Steps;

/// <summary>The root of the battle AI steps.</summary>
public class CoreAIStep : BaseNode
{
}
