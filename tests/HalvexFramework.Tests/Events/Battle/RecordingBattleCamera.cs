using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Events.Battle;

/// <summary>A battle camera that blocks event cameras when asked and logs what battle events tell it.</summary>
internal sealed class RecordingBattleCamera(List<string> log, bool blocksEvents) : IBattleCameraControl
{
    public bool IsBlockEvents => blocksEvents;

    public void BlockedByAnimation(bool blocked) => log.Add("camera " + (blocked ? "taken" : "given back"));

    public void StartBattle(IBattleArena arena)
    {
    }

    public void EndBattle()
    {
    }

    public void SetLatestUser(Combatant? user)
    {
    }

    public void SetMenuUser(GameObject? user)
    {
    }

    public void SetSelectingUser(GameObject? user)
    {
    }

    public void Tick()
    {
    }
}
