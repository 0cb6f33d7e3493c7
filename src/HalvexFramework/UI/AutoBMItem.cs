using HalvexFramework.Combatants;

namespace HalvexFramework.UI;

/// <summary>The automatic choice: the owner's AI picks the action; with the whole group, its other members choose by AI next.</summary>
public class AutoBMItem : BMItem
{
    private readonly bool wholeGroup;

    public AutoBMItem(ChoiceContent? content, bool wholeGroup)
        : base(content)
    {
        this.wholeGroup = wholeGroup;
    }

    public override bool ActiveCheck(Combatant owner) => SetActive(!owner.Status.Effects.BlockAllActions);

    public override bool Accepted(Combatant owner)
    {
        if (owner.Battle.BattleMenu is not { } menu)
        {
            return false;
        }
        if (wholeGroup && Halvex.Battle.System is { } system)
        {
            system.SetGroupAuto(owner);
        }
        var allies = new List<Combatant>();
        var enemies = new List<Combatant>();
        owner.Actions.CollectChoiceTargets(allies, enemies);
        menu.AddAction(owner.AI.GetAction(allies, enemies));
        return true;
    }
}
