namespace HalvexFramework.Battles;

/// <summary>The question that confirms a chosen target. Its fields come with their own feature; until then it writes back the data it was read from.</summary>
public class TargetConfirmationChoice : BaseRetainedData
{
}
