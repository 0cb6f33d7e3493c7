namespace HalvexFramework.Controls;

/// <summary>One entry of the inputKeys list.</summary>
public class InputKey : BaseIndexData
{
}
