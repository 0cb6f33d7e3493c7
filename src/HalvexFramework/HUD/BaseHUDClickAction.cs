using Engine.Content;

namespace HalvexFramework.HUD;

/// <summary>What the click actions of text and status elements share: the HUDs they switch, the hold a click needs, its sound and whether it is used up.</summary>
public abstract class BaseHUDClickAction : BaseData
{
    public HUDToggle[] hudToggle = [];

    /// <summary>Seconds the click must be held before its release counts.</summary>
    public float clickReleaseAfter;

    public bool clickConsume = true;
    public AudioClip? clickClip;
    public float clickVolume = 1;
}
