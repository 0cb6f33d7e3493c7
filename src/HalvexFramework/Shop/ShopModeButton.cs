using HalvexFramework.TextSystem;

namespace HalvexFramework.Shop;

/// <summary>One button of a shop's mode box: its mode and its per-language texts.</summary>
public class ShopModeButton : BaseData
{
    public ShopMode type = ShopMode.Buy;

    public LanguageInfoButton button = new(nameof(ShopMode.Buy));

    public ShopModeButton()
    {
    }

    /// <summary>A button of the mode, named after it in every language.</summary>
    public ShopModeButton(ShopMode mode)
    {
        type = mode;
        button = new LanguageInfoButton(mode.ToString());
    }

    /// <summary>Reads the fields; older data kept the texts as one sub-record per language under "languageInfo".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("languageInfo") is { } older)
        {
            button.DataUpgrade(older);
        }
    }
}
