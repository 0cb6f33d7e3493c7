using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>The scene around a battle with answers set by the test; it logs animation resets.</summary>
internal sealed class RecordingScene(List<string> log) : IBattleScene
{
    public bool AnimateJoin { get; set; }

    public bool LookAtJoin { get; set; }

    public bool IsAnimateJoinBattle(Combatant combatant) => AnimateJoin;

    public bool IsLookAtJoinBattle(Combatant combatant) => LookAtJoin;

    public void ResetAnimations(Combatant combatant) => log.Add("idle " + combatant.GetName());
}
