using HalvexFramework.Events;

namespace HalvexFramework.Shop;

/// <summary>Opens shop screens; the shops provide it. A screen ends its starter when it closes, or at once when it cannot open.</summary>
public interface IShopScreens
{
    /// <summary>Opens the shop's screen for the starter, keeping its stock under the scene id; a faction of -1 gives no price modifiers.</summary>
    void Show(IEventStarter starter, int shopID, string shopSceneID, int factionID);
}
