/*
 * Adds the shop codes to a run; they are built once as static fields and shared by every Install.
 */
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using C = HalvexFramework.TextSystem.TextCode;

namespace HalvexFramework.Shop;

/// <summary>The shops: their text and icon codes.</summary>
internal sealed class ShopModule : IFrameworkModule
{
    private static readonly DataLookup Shops = new(static () => Halvex.Shops, "Shop");

    /// <summary>
    /// Static fields initialise in textual order, so Shops must stay above this line or null is
    /// passed here.
    /// </summary>
    private static readonly DataCodeFamily Codes = DataCodes.Family(C.Shop, DataCodes.Named(C.ShopName, C.ShopDescription, Shops));

    private static readonly MultiContentIconCode Icon = new(C.ShopIcon, 1, (id, _) => MultiContentIconCodes.Icon(Halvex.Shops, id));

    public void Install(FrameworkRun run)
    {
        run.TextCodes.Add(C.Faction, Codes);
        run.IconCodes.Add(Icon);
    }
}
