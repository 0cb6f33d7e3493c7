namespace HalvexFramework.Shop;

/// <summary>
/// A shop's stock entry: the offered content with the price the shop asks per unit (-1: the content's own
/// price). Its save form keeps the price, the new-content mark and the content's own tree.
/// </summary>
public class ShopWrapperShortcut : IShortcut, ISaveData
{
    /// <summary>The kind name a saved stock entry carries under "_type".</summary>
    public const string TypeName = "ShopWrapperShortcut";

    public int price = -1;
    public bool isNewContent;

    private IShortcut? shortcut;

    public ShopWrapperShortcut()
    {
    }

    public ShopWrapperShortcut(IShortcut? shortcut, int price)
    {
        this.shortcut = shortcut;
        this.price = price;
    }

    public IShortcut? Shortcut
    {
        get => shortcut;
        set => shortcut = value;
    }

    public bool IsNewContent
    {
        get => isNewContent;
        set => isNewContent = value;
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("price", price);
        data.Set("isNewContent", isNewContent);
        data.Set(DataSerializer.TYPE, TypeName);
        if (shortcut != null && Halvex.Game.Scene.Content.SaveShortcut(shortcut) is { } content)
        {
            data.Set("shortcut", content);
        }
        return data;
    }

    /// <summary>Reads what is present; content of a kind this game does not know reads as none.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("price", ref price);
        data.Get("isNewContent", ref isNewContent);
        if (data.GetFile("shortcut") is { } content)
        {
            shortcut = Halvex.Game.Scene.Content.LoadShortcut(content);
        }
    }
}
