using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>The interaction part of the game controls; the walk to an interaction is kept as read until it is built.</summary>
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

    public GameObject? icPrefab;

    public MountSettings icMount = new();

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (!data.Contains<int>("interactKey"))
        {
            interactKey = -1;
        }
    }
}
