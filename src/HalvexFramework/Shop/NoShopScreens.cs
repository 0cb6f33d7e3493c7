using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Shop;

/// <summary>No shop screens: none opens, so the starter is ended at once.</summary>
internal sealed class NoShopScreens : IShopScreens
{
    internal static readonly NoShopScreens Instance = new();

    public void Show(IEventStarter starter, int shopID, string shopSceneID, int factionID)
    {
        if (ComponentHelper.IsAlive(starter))
        {
            starter.EventEnded();
        }
    }
}
