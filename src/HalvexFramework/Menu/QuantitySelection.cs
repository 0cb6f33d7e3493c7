namespace HalvexFramework.Menu;

/// <summary>One entry of the quantitySelections list.</summary>
public class QuantitySelection : BaseIndexData
{
}
