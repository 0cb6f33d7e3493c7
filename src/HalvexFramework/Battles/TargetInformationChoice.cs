namespace HalvexFramework.Battles;

/// <summary>A box with information on the user and its targets during target selection. Its fields come with their own feature; until then it writes back the data it was read from.</summary>
public class TargetInformationChoice : BaseRetainedData
{
}
