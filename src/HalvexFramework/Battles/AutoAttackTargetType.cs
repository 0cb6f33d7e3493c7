namespace HalvexFramework.Battles;

/// <summary>Where an automatic attack takes its target from.</summary>
public enum AutoAttackTargetType
{
    All = 0,
    GroupTargets = 1,
    IndividualTargets = 2,
    GroupAndIndividual = 3,
}
