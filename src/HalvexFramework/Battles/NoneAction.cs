using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The action of doing nothing for the rest of a turn; a silent one leaves the user's last ability as it was.</summary>
public class NoneAction : BaseAction
{
    public NoneAction(Combatant user, bool isSilent)
        : base(user)
    {
        IsSilent = isSilent;
    }

    public new Combatant User => base.User!;

    public bool IsSilent { get; }

    public override bool IsType(ActionType type) => type == ActionType.None;
}
