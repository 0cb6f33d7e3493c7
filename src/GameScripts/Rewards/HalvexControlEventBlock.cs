using Engine.Objects;
using HalvexFramework;

namespace GameScripts.Rewards;

/// <summary>
/// Raises and lowers the event block from UI and animation events of a scene. It lowers only what it raised, so
/// a release beyond that lifts nobody else's block, and what it still holds goes back when it is destroyed.
/// </summary>
public sealed class HalvexControlEventBlock : Behaviour
{
    private readonly Stack<Hold> held = new();

    public void SetOneEventBlock() => held.Push(Halvex.Control.Hold(HoldKinds.Event));

    public void ReleaseEventBlock()
    {
        if (held.TryPop(out Hold hold))
        {
            hold.Release();
        }
    }

    protected override void OnDestroy()
    {
        while (held.TryPop(out Hold hold))
        {
            hold.Release();
        }
        base.OnDestroy();
    }
}
