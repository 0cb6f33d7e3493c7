namespace HalvexFramework;

/// <summary>The data of a battle phase-change event.</summary>
public class HalvexPhaseChangeEvent : HalvexEventAsset
{
}
