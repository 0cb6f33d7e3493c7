namespace HalvexFramework.Status;

/// <summary>One entry of the statusBonuses list.</summary>
public class StatusBonus : BaseIndexData
{
}
