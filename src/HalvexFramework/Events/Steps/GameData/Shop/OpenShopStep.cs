using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// In a game event opens a shop and waits until it closes: on at "Bought Something" when anything was bought or
/// sold, else at "Bought Nothing". Other events go on at "Bought Nothing" at once.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class OpenShopStep : BaseEventCheckStep
{
    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.Shop)]
    public int shopID;

    /// <summary>The id under which the scene data keeps the shop's stock.</summary>
    public string sceneID = string.Empty;

    public bool useFaction;

    public int factionID;

    public override void Execute(BaseEvent baseEvent)
    {
        if (baseEvent is GameEvent gameEvent)
        {
            gameEvent.OpenShop(shopID, sceneID, useFaction ? factionID : -1, next, nextFail);
        }
        else
        {
            baseEvent.StepFinished(nextFail);
        }
    }

    public override string GetNextName(int index) => index switch
    {
        0 => "Bought Something",
        1 => "Bought Nothing",
        _ => string.Empty,
    };

    public override string GetNodeDetails() =>
        (Halvex.Shops?.GetName(shopID) ?? shopID.ToString(CultureInfo.InvariantCulture)) + ", " + sceneID
        + (useFaction ? " (" + (Halvex.Factions?.GetName(factionID) ?? factionID.ToString(CultureInfo.InvariantCulture)) + ")" : string.Empty);
}
