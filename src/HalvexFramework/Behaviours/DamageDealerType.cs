namespace HalvexFramework.Behaviours;

/// <summary>Which contact of a damage dealer deals its damage.</summary>
public enum DamageDealerType
{
    TriggerEnter = 0,
    TriggerExit = 1,
    TriggerStay = 2,
    CollisionEnter = 3,
    CollisionExit = 4,
    CollisionStay = 5,
    Custom = 6,
}
