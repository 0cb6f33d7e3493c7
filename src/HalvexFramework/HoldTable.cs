using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Game;

namespace HalvexFramework;

/// <summary>
/// The holds of one run: what each took, by slot, with a generation that makes every hold token good for one
/// release. Slots are reused, so taking and giving back allocates nothing once the table has grown to the most
/// holds alive at a time. The only place that steps the counters by one for an owner.
/// </summary>
internal sealed class HoldTable
{
    private Entry[] entries = new Entry[16];
    private int freeHead = -1;
    private int used;
    private int live;

    /// <summary>How many holds hold something.</summary>
    public int Live => live;

    /// <summary>Takes the kinds in their order and returns their hold; nothing taken gives the empty hold.</summary>
    public Hold Take(HoldKinds kinds, IMoveAIBlock? moveAI = null)
    {
        // A pushed time scale is taken by TakeTimeScale, which knows whether the push happened.
        kinds &= ~(HoldKinds.TimeScale | HoldKinds.EngineTimeScale);
        if (moveAI == null)
        {
            kinds &= ~HoldKinds.ObjectMoveAI;
        }
        if (kinds == HoldKinds.None)
        {
            return default;
        }
        Hold hold = Store(kinds, moveAI);
        Apply(kinds, moveAI, true);
        return hold;
    }

    /// <summary>Sets the game's or the engine's time scale; the hold pops it again only when the set pushed one.</summary>
    public Hold TakeTimeScale(float scale, bool engine)
    {
        GameHandler game = Halvex.Game;
        int depth = engine ? game.EngineTimeScaleDepth : game.TimeScaleDepth;
        if (engine)
        {
            game.EngineTimeScale = scale;
        }
        else
        {
            game.TimeScale = scale;
        }
        // A scale equal to the current one pushes nothing, and then there is nothing to pop.
        bool pushed = (engine ? game.EngineTimeScaleDepth : game.TimeScaleDepth) > depth;
        return pushed ? Store(engine ? HoldKinds.EngineTimeScale : HoldKinds.TimeScale, null) : default;
    }

    public bool IsLive(int slot, int generation) => KindsOf(slot, generation) != HoldKinds.None;

    public HoldKinds KindsOf(int slot, int generation) =>
        slot < used && entries[slot].generation == generation ? entries[slot].kinds : HoldKinds.None;

    /// <summary>Gives back what the slot still holds of <paramref name="kinds"/>; a stale token gives back nothing.</summary>
    public void Release(int slot, int generation, HoldKinds kinds)
    {
        if (slot >= used || entries[slot].generation != generation)
        {
            return;
        }
        ref Entry entry = ref entries[slot];
        HoldKinds give = entry.kinds & kinds;
        if (give == HoldKinds.None)
        {
            return;
        }
        IMoveAIBlock? moveAI = entry.moveAI;
        entry.kinds &= ~give;
        if (entry.kinds == HoldKinds.None)
        {
            Free(slot);
        }
        // Taken before a reset: the handlers it was taken from are gone, and the fresh ones owe it nothing.
        if (ReferenceEquals(FrameworkRun.Current.Holds, this))
        {
            Apply(give, moveAI, false);
        }
    }

    /// <summary>
    /// Drops the given kinds from every hold without giving them back: what they counted was cleared at its source (a
    /// new or loaded game's clock), so a later release must not take from what others counted since.
    /// </summary>
    public void Forget(HoldKinds kinds)
    {
        for (int slot = 0; slot < used; slot++)
        {
            ref Entry entry = ref entries[slot];
            if ((entry.kinds & kinds) == HoldKinds.None)
            {
                continue;
            }
            entry.kinds &= ~kinds;
            if (entry.kinds == HoldKinds.None)
            {
                Free(slot);
            }
        }
    }

    private Hold Store(HoldKinds kinds, IMoveAIBlock? moveAI)
    {
        int slot;
        if (freeHead >= 0)
        {
            slot = freeHead;
            freeHead = entries[slot].nextFree;
        }
        else
        {
            if (used == entries.Length)
            {
                Array.Resize(ref entries, used * 2);
            }
            slot = used++;
        }
        ref Entry entry = ref entries[slot];
        entry.kinds = kinds;
        entry.moveAI = moveAI;
        entry.nextFree = -1;
        live++;
        return new Hold(this, slot, entry.generation);
    }

    private void Free(int slot)
    {
        ref Entry entry = ref entries[slot];
        entry.generation++;
        entry.moveAI = null;
        entry.nextFree = freeHead;
        freeHead = slot;
        live--;
    }

    private static void Apply(HoldKinds kinds, IMoveAIBlock? moveAI, bool take)
    {
        int step = take ? 1 : -1;
        if ((kinds & HoldKinds.ControlBlocks) != 0)
        {
            ApplyControl(Halvex.Control, kinds, step);
        }
        if ((kinds & HoldKinds.ObjectMoveAI) != 0 && moveAI != null && (take || moveAI is not EngineObject obj || !EngineObject.IsMissing(obj)))
        {
            // The object's own count: given back also when the starter has gone, not when the component has.
            moveAI.ChangeBlock(step);
        }
        if ((kinds & (HoldKinds.Pause | HoldKinds.PauseTime | HoldKinds.Freeze | HoldKinds.TimeScale | HoldKinds.EngineTimeScale)) != 0)
        {
            ApplyGame(Halvex.Game, kinds, take);
        }
        if ((kinds & HoldKinds.Notifications) != 0)
        {
            Halvex.GUI.PauseNotifications = take;
        }
    }

    private static void ApplyControl(ControlHandler control, HoldKinds kinds, int step)
    {
        if ((kinds & HoldKinds.Event) != 0)
        {
            control.SetEventBlock(step);
        }
        if ((kinds & HoldKinds.MoveAI) != 0)
        {
            control.SetBlockMoveAI(step);
        }
        if ((kinds & HoldKinds.ControlMaps) != 0)
        {
            control.SetBlockControlMaps(step);
        }
        if ((kinds & HoldKinds.Player) != 0)
        {
            control.SetBlockPlayer(step, true);
        }
        if ((kinds & HoldKinds.Camera) != 0)
        {
            control.SetBlockCamera(step, true);
        }
        if ((kinds & HoldKinds.Menu) != 0)
        {
            control.SetMenuBlock(step);
        }
        if ((kinds & HoldKinds.Shop) != 0)
        {
            control.SetShopBlock(step);
        }
    }

    private static void ApplyGame(GameHandler game, HoldKinds kinds, bool take)
    {
        bool pauseTime = (kinds & HoldKinds.PauseTime) != 0;
        bool freeze = (kinds & HoldKinds.Freeze) != 0;
        if ((kinds & HoldKinds.Pause) != 0)
        {
            // One call, as the pause takes its time pause and freeze with it.
            game.PauseGame(take, pauseTime, freeze);
        }
        else
        {
            if (pauseTime)
            {
                game.PauseTime(take);
            }
            if (freeze)
            {
                game.FreezeTime(take);
            }
        }
        if (take)
        {
            return;
        }
        if ((kinds & HoldKinds.TimeScale) != 0)
        {
            game.ResetTimeScale();
        }
        if ((kinds & HoldKinds.EngineTimeScale) != 0)
        {
            game.ResetEngineTimeScale();
        }
    }

    private struct Entry
    {
        public HoldKinds kinds;
        public int generation;
        public int nextFree;
        public IMoveAIBlock? moveAI;
    }
}
