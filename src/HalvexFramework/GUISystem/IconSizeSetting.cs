using Engine.Content;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>How big icons placed by text codes are drawn.</summary>
public class IconSizeSetting : BaseData
{
    public IconSizeType type = IconSizeType.OriginalSize;

    /// <summary>Pixels, for <see cref="IconSizeType.WidthScale"/> and <see cref="IconSizeType.WidthAndHeight"/>.</summary>
    public int width = 100;

    /// <summary>Pixels, for <see cref="IconSizeType.HeightScale"/> and <see cref="IconSizeType.WidthAndHeight"/>.</summary>
    public int height = 100;

    /// <summary>The width this setting gives, -1 when the width follows the texture.</summary>
    public int Width => type is IconSizeType.WidthScale or IconSizeType.WidthAndHeight ? width : -1;

    /// <summary>The height this setting gives, -1 when the height follows the texture.</summary>
    public int Height => type is IconSizeType.HeightScale or IconSizeType.WidthAndHeight ? height : -1;

    public MultiContentIcon GetIcon(Texture? icon)
    {
        var result = new MultiContentIcon(icon);
        switch (type)
        {
            case IconSizeType.WidthScale:
                result.SetSize(width, -1);
                break;
            case IconSizeType.HeightScale:
                result.SetSize(-1, height);
                break;
            case IconSizeType.WidthAndHeight:
                result.SetSize(width, height);
                break;
        }
        return result;
    }
}
