using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Utilities;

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

    public override InteractionType Type => InteractionType.Shop;

    public GameObject? GameObject => EngineObject.IsMissing(this) ? null : gameObject;

    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        if (eventStarted)
        {
            return;
        }
        eventStarted = true;
        GameObject? starter = startingObject != null && !EngineObject.IsMissing(startingObject) ? startingObject : Player;
        if (starter != null)
        {
            bool xy = VectorHelper.GamePlane == HorizontalPlaneType.XY;
            Vector3 own = transform.position;
            Vector3 other = starter.transform.position;
            if (turnToEvent)
            {
                starter.transform.LookAt(xy ? new Vector3(own.x, own.y, other.z) : new Vector3(own.x, other.y, own.z));
            }
            if (turnToPlayer)
            {
                transform.LookAt(xy ? new Vector3(other.x, other.y, own.z) : new Vector3(other.x, own.y, other.z));
            }
        }
        FrameworkRun.Current.ShopScreens.Show(this, shopID, shopSceneID, useFaction ? factionID : -1);
    }

    /// <summary>The shop screen closed.</summary>
    public void EventEnded()
    {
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
