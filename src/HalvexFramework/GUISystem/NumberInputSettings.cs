namespace HalvexFramework.GUISystem;

/// <summary>Own buttons or slider of a number input. Its fields come with the value inputs; until then it writes back the data it was read from.</summary>
public class NumberInputSettings : BaseRetainedData
{
}
