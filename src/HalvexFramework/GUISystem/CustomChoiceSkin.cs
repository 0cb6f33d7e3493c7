namespace HalvexFramework.GUISystem;

/// <summary>An optional skin and icon size that a button's texts give the choice made from them.</summary>
public class CustomChoiceSkin : BaseData
{
    public bool useCustomSkin;
    public ChoiceSkin? customSkin;
    public bool setIconSize;
    public IconSizeSetting? iconSize;

    public void SetSkin(ChoiceContent content)
    {
        if (useCustomSkin)
        {
            content.CustomSkin = customSkin;
        }
        if (setIconSize)
        {
            content.IconSize = iconSize;
        }
    }
}
