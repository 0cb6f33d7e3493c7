namespace HalvexFramework.Bestiary;

/// <summary>One entry of the logs list.</summary>
public class Log : BaseIndexData
{
}
