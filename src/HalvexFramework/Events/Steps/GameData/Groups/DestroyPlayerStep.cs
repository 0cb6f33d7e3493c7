using System.Globalization;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Destroys the spawned object of the player, of a member of the active group, or of the whole active group.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DestroyPlayerStep : BaseEventStep
{
    public bool useMember;
    public int memberIndex;

    /// <summary><see cref="memberIndex"/> counts battle members only.</summary>
    public bool onlyBattle;

    /// <summary>Every member and inactive member of the active group; only without <see cref="useMember"/>.</summary>
    public bool all;

    public override void Execute(BaseEvent baseEvent)
    {
        Group active = Halvex.Game.ActiveGroup;
        if (useMember)
        {
            (onlyBattle ? active.BattleMemberAt(memberIndex) : active.MemberAt(memberIndex))?.Object.DestroyPrefab();
        }
        else if (all)
        {
            active.DestroyInstances();
        }
        else
        {
            Halvex.Game.PlayerHandler.DestroyPlayer();
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() =>
        useMember ? "Member " + memberIndex.ToString(CultureInfo.InvariantCulture) : all ? "All" : "Player";
}
