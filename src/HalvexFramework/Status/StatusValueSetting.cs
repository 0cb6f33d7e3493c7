namespace HalvexFramework.Status;

/// <summary>One entry of the statusValues list.</summary>
public class StatusValueSetting : BaseIndexData
{
}
