using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// What the UI text and slider updaters share: where their content comes from, and two timers on the GUI time delta,
/// one for looking the content up again and one for refreshing what is shown.
/// </summary>
public abstract class BaseUIUpdater : Behaviour
{
    public float updateTime;
    public UIContentOrigin contentOrigin = UIContentOrigin.Player;
    public int memberIndex;
    public FindObjectSetting findObject = new();
    public GameObject? contentObject;
    public bool updateObject;
    public float objectUpdateTime;

    private float timeout;
    private float objectTimeout;

    /// <summary>Looks the content up at once.</summary>
    public abstract void UpdateObject();

    /// <summary>Refreshes what is shown.</summary>
    protected abstract void Refresh();

    protected override void Update() => Tick(HalvexCore.Instance.GUITimeDelta);

    /// <summary>The per-frame step on the given GUI time delta: content look-up and refresh by their timers.</summary>
    public void Tick(float guiDelta)
    {
        if (updateObject)
        {
            if (objectTimeout <= 0)
            {
                UpdateObject();
                objectTimeout = objectUpdateTime;
            }
            else
            {
                objectTimeout -= guiDelta;
            }
        }
        if (timeout <= 0)
        {
            Refresh();
            timeout = updateTime;
        }
        else
        {
            timeout -= guiDelta;
        }
    }
}
