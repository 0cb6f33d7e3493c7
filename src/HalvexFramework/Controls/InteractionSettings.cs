using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>The interaction part of the game controls: the interact key, step limit, click distance, the controller the player gets and the walk to interactions.</summary>
public class InteractionSettings : BaseRetainedData
{
    /// <summary>The interact key; -1 (data without the key) stands for the menu accept key.</summary>
    public int interactKey = 3;

    /// <summary>The most event steps run in one frame.</summary>
    public int maxSteps = 100;

    /// <summary>The farthest the player may be for a click to start an interaction; -1 for any distance.</summary>
    public float maxClickDistance = 3;

    /// <summary>Add an interaction controller to the player when its controls are added.</summary>
    public bool addIC;

    /// <summary>The template carrying the controller and its trigger.</summary>
    public GameObject? icPrefab;

    public MountSettings icMount = new();

    public MoveToInteractionSettings moveToInteraction = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (!data.Contains<int>("interactKey"))
        {
            interactKey = -1;
        }
    }

    /// <summary>Mounts an instance of the template on the player unless a controller is there already.</summary>
    public void AddInteractionController(GameObject? player)
    {
        if (!addIC || player == null || EngineObject.IsMissing(player) || EngineObject.IsMissing(icPrefab)
            || player.GetComponentInChildren<InteractionController>() != null)
        {
            return;
        }
        GameObject added = EngineWrapper.Instantiate(icPrefab);
        icMount.MountTo(player.transform, added.transform);
    }

    public void RemoveInteractionController(GameObject? player)
    {
        if (!addIC || player == null || EngineObject.IsMissing(player) || EngineObject.IsMissing(icPrefab))
        {
            return;
        }
        if (player.GetComponentInChildren<InteractionController>() is { } controller)
        {
            EngineWrapper.Destroy(controller.gameObject);
        }
    }
}
