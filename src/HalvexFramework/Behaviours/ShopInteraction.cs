using Engine.Objects;
using HalvexFramework.Events;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Opens a shop screen when it starts, turning the starting object and the shop towards each other within the
/// game's horizontal plane. While the screen is open, further starts are ignored.
/// </summary>
public class ShopInteraction : BaseInteraction, IEventStarter
{
    /// <summary>The id under which the scene data keeps the shop's stock; empty keeps none.</summary>
    public string shopSceneID = string.Empty;

    [HalvexFramework.Attributes.HalvexEditorInfo(HalvexDataType.Shop)]
    public int shopID;

    public bool turnToEvent = true;

    public bool turnToPlayer;

    /// <summary>The shop belongs to a faction, whose sympathy changes its prices.</summary>
    public bool useFaction;

    public int factionID;

    private Shop.ShopScreen? shop;

    public override InteractionType Type => InteractionType.Shop;

    /// <summary>The shop this interaction opened, until it closes.</summary>
    public Shop.ShopScreen? Shop => shop;

    public GameObject? GameObject => EngineObject.IsMissing(this) ? null : gameObject;

    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        if (eventStarted)
        {
            return;
        }
        eventStarted = true;
        TurnToEachOther(startingObject != null && !EngineObject.IsMissing(startingObject) ? startingObject : Player, turnToEvent, turnToPlayer);
        shop = new Shop.ShopScreen(this, shopID, shopSceneID, useFaction ? factionID : -1);
        shop.Show();
    }

    /// <summary>The shop screen closed.</summary>
    public void EventEnded()
    {
        shop = null;
        SetVariables();
        eventStarted = false;
    }

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }
}
