namespace HalvexFramework.Controls;

/// <summary>One entry of the controlMaps list.</summary>
public class ControlMap : BaseIndexData
{
}
