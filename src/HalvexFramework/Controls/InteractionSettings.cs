namespace HalvexFramework.Controls;

/// <summary>The interaction part of the game controls.</summary>
public class InteractionSettings : BaseData
{
    public int interactKey = 3;

    /// <summary>The most event steps run in one frame.</summary>
    public int maxSteps = 100;

    /// <summary>The farthest the player may be for a click to start an interaction; -1 for any distance.</summary>
    public float maxClickDistance = 3;
}
