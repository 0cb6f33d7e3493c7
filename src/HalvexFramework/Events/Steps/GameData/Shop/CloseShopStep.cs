using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Closes every open shop, or every open shop of one definition; waiting events go on once each has ended.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CloseShopStep : BaseEventStep
{
    public bool all;

    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.Shop)]
    public int shopID;

    public override void Execute(BaseEvent baseEvent)
    {
        if (all)
        {
            Halvex.Menu?.CloseAllShops();
        }
        else
        {
            Halvex.Menu?.CloseShop(shopID);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => all ? "All" : Halvex.Shops?.GetName(shopID) ?? shopID.ToString(CultureInfo.InvariantCulture);
}
