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

    /// <summary>Moves the camera on by a frame.</summary>
    void Tick();
}
