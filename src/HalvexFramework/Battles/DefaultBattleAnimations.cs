namespace HalvexFramework.Battles;

/// <summary>The default battle animations of the basic actions and of late joiners. Its fields come with their own feature; until then it writes back the data it was read from.</summary>
public class DefaultBattleAnimations : BaseRetainedData
{
}
