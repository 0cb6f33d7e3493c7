namespace HalvexFramework.AI;

/// <summary>One entry of the aiRulesets list.</summary>
public class AIRuleset : BaseIndexData
{
    /// <summary>A collection keeps a count of this content; without it the content is held at most once.</summary>
    public bool useQuantity;

    /// <summary>Added to the owner faction's sympathy change when this is taken from one of its members.</summary>
    public float sympathyChange;
}
