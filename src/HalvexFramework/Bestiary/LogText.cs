namespace HalvexFramework.Bestiary;

/// <summary>One entry of the logTexts list.</summary>
public class LogText : BaseIndexData
{
}
