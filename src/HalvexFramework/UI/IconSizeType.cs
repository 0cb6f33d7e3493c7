namespace HalvexFramework.UI;

/// <summary>Which of an icon size's two sizes apply. Data files store the numbers.</summary>
public enum IconSizeType
{
    /// <summary>The texture's own size.</summary>
    OriginalSize = 0,

    /// <summary>The given width, the height in proportion.</summary>
    WidthScale = 1,

    /// <summary>The given height, the width in proportion.</summary>
    HeightScale = 2,

    WidthAndHeight = 3,
}
