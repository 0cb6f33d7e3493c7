namespace HalvexFramework.AI.Steps;

/// <summary>Takes the searched combatant with the lowest (or highest) value of an attack attribute's sub-attribute.</summary>
public class GetAttackAttributeStep : BaseAIAttributeSearchStep
{
    protected override bool Attack => true;
}
