namespace HalvexFramework.HUD;

/// <summary>A text element of information HUDs. Its kinds come with the information HUD.</summary>
public abstract class HUDText : HUDElement
{
}
