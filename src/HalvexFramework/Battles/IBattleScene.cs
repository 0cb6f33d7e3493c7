using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>What the battle asks of the scene around it: joins, looks and animations.</summary>
public interface IBattleScene
{
    /// <summary>The combatant walks or animates into a running battle.</summary>
    bool IsAnimateJoinBattle(Combatant combatant);

    /// <summary>The combatant turns to the battle when it joins.</summary>
    bool IsLookAtJoinBattle(Combatant combatant);

    /// <summary>Stops the combatant's victory animation and plays its idle one.</summary>
    void ResetAnimations(Combatant combatant);
}
