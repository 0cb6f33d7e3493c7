using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>What the battle asks of the scene around it: the bestiary, joins, looks, animations and the move AI.</summary>
public interface IBattleScene
{
    /// <summary>Learns the combatant in the bestiary as encountered.</summary>
    void Encounter(Combatant combatant);

    /// <summary>The combatant walks or animates into a running battle.</summary>
    bool IsAnimateJoinBattle(Combatant combatant);

    /// <summary>The combatant turns to the battle when it joins.</summary>
    bool IsLookAtJoinBattle(Combatant combatant);

    /// <summary>Stops the combatant's victory animation and plays its idle one.</summary>
    void ResetAnimations(Combatant combatant);

    /// <summary>The combatant has a move AI component.</summary>
    bool HasMoveAI(Combatant combatant);

    /// <summary>Tells the combatant's move AI that its action on the targets has finished.</summary>
    void MoveAIActionFinished(Combatant combatant, List<Combatant>? targets);

    /// <summary>Whether the combatant's move AI has arrived at its action's target.</summary>
    bool MoveAIReachedActionTarget(Combatant combatant);

    void MoveAIStop(Combatant combatant);

    /// <summary>Whether the combatant's move AI takes on walking to the action's nearest target.</summary>
    bool MoveAISetActionTarget(BaseAction action);
}
