using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at "Open" while any shop, or one of the definition, is open, else at "Closed".</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsShopOpenStep : BaseEventCheckStep
{
    public bool any;

    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.Shop)]
    public int shopID;

    public override void Execute(BaseEvent baseEvent)
    {
        Menu.MenuHandler? menu = Halvex.Menu;
        baseEvent.StepFinished(Outlet(menu != null && (any ? menu.AnyShop : menu.IsShopOpen(shopID))));
    }

    public override string GetNextName(int index) => index switch
    {
        0 => "Open",
        1 => "Closed",
        _ => string.Empty,
    };

    public override string GetNodeDetails() => any ? "Any Shop" : Halvex.Shops?.GetName(shopID) ?? shopID.ToString(CultureInfo.InvariantCulture);
}
