namespace HalvexFramework.HUD;

/// <summary>How a HUD bar shows a value; its images and direction come with the HUDs.</summary>
public class ValueBar : BaseData
{
}
