namespace HalvexFramework.GUISystem;

/// <summary>A colour fade; its timing and colours come with the GUI boxes.</summary>
public class FadeColorSettings : BaseData
{
}
