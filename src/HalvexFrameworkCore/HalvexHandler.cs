using Engine.Objects;

namespace HalvexFramework;

/// <summary>Driver component on the persistent object: forwards the engine's frame and GUI callbacks to the core.</summary>
public sealed class HalvexHandler : Behaviour
{
    protected override void Update()
    {
        HalvexCore.Instance.FireTick();
    }

    protected override void OnGUI()
    {
        HalvexCore.Instance.FireGUITick();
    }
}
