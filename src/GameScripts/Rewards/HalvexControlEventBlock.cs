using Engine.Objects;
using HalvexFramework;

namespace GameScripts.Rewards;

/// <summary>Raises and lowers the event block from UI and animation events of a scene; it never goes below 0.</summary>
public sealed class HalvexControlEventBlock : Behaviour
{
    public void SetOneEventBlock() => Halvex.Control.SetEventBlock(1);

    public void ReleaseEventBlock() => Halvex.Control.SetEventBlock(-1);
}
