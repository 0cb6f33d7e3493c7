namespace HalvexFramework.HUD;

/// <summary>What an action will do to a target, as title and text. Its fields come with the HUD texts; until then it writes back the data it was read from.</summary>
public class TargetInformationDisplay : BaseRetainedData
{
}
