namespace HalvexFramework.AI.Steps;

/// <summary>Takes the searched combatant with the lowest (or highest) value of a defence attribute's sub-attribute.</summary>
public class GetDefenceAttributeStep : BaseAIAttributeSearchStep
{
    protected override bool Attack => false;
}
