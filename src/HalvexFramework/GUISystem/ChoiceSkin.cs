using Engine.Content;

namespace HalvexFramework.GUISystem;

/// <summary>A choice's own skins: legacy skins for it and its selection, its inactive alpha and its retained button.</summary>
public class ChoiceSkin : BaseData
{
    public GUISkin? skin;
    public GUISkin? selectSkin;
    public bool ownInactiveAlpha;
    public float inactiveAlpha = 0.5f;
    public NewUIButtonSettings button = new();
}
