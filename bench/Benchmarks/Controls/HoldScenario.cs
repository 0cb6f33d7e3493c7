using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Events;

namespace Benchmarks.Controls;

/// <summary>
/// A running game of an empty project with a walker's own move AI: every kind of hold taken and given back once,
/// as menus, shops, events and battle menus do when they open and close.
/// </summary>
public sealed class HoldScenario
{
    private readonly IMoveAIBlock moveAI;

    public HoldScenario()
    {
        Halvex.Reset();
        Halvex.Initialize(new HalvexProjectAsset());
        Halvex.Game.Running = true;
        moveAI = new GameObject("Walker").AddComponent<CountedMoveAI>();
    }

    /// <summary>Takes and gives back every kind; the count of kinds that were held.</summary>
    public int TakeAndRelease()
    {
        Hold control = Halvex.Control.Hold(HoldKinds.ControlBlocks);
        Hold pause = Halvex.Game.HoldPause(true, true);
        Hold freeze = Halvex.Game.HoldFreeze();
        Hold scale = Halvex.Game.HoldTimeScale(0.5f);
        Hold engineScale = Halvex.Game.HoldEngineTimeScale(0.5f);
        Hold notifications = Halvex.GUI.HoldNotifications();
        var own = Hold.OfMoveAI(moveAI);
        int held = Count(control) + Count(pause) + Count(freeze) + Count(scale) + Count(engineScale) + Count(notifications) + Count(own);
        own.Release();
        notifications.Release();
        engineScale.Release();
        scale.Release();
        freeze.Release();
        pause.Release();
        control.Release();
        return held;
    }

    private static int Count(Hold hold) => hold.IsHeld ? 1 : 0;

    private sealed class CountedMoveAI : Behaviour, IMoveAIBlock
    {
        private int blocks;

        public void ChangeBlock(int change) => blocks = Math.Max(0, blocks + change);
    }
}
