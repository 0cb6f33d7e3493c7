using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The battle camera while its type is not none.</summary>
public interface IBattleCameraControl
{
    void StartBattle(IBattleArena arena);

    void EndBattle();

    void SetLatestUser(Combatant? user);

    void SetMenuUser(GameObject? user);

    void SetSelectingUser(GameObject? user);

    /// <summary>The camera steps of battle events may not move the camera while the battle camera works.</summary>
    bool IsBlockEvents { get; }

    /// <summary>A battle event's animation took the camera over (true) or gave it back (false).</summary>
    void BlockedByAnimation(bool blocked);

    /// <summary>Moves the camera on by a frame.</summary>
    void Tick();
}
