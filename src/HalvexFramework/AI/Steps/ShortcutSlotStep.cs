/*
 * Turns the content of a shortcut slot into a battle action for the deciding combatant. Execute
 * resolves the slot, unwraps a link, builds the action by the shortcut's type unless a status
 * effect blocks that kind, and asks the user's AI whether it can be used. A null result means this
 * step gives no action.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI.Steps;

/// <summary>Uses what one of the user's shortcut slots holds: an ability, an attack, an item or a battle command.</summary>
public class ShortcutSlotStep : BaseAIActionStep
{
    public ShortcutSlot slot = new();

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // Set before the first return, so the decision goes on at next whether or not an action
        // comes out.
        currentStep = next;
        Combatant user = call.user;
        IShortcut? shortcut = slot.GetShortcut(user, out Combatant owner);
        // A link is replaced by what it points to, which may be null; the null test therefore has
        // to come after this.
        if (shortcut is AbilityLinkShortcut link)
        {
            shortcut = link.Shortcut;
        }
        // A shortcut found through another combatant is not used, since the action is built for
        // the user.
        if (shortcut == null || owner != user)
        {
            return null;
        }
        BaseAction? action;
        bool targeted = true;
        switch (shortcut)
        {
            case AbilityShortcut { Type: AbilityActionType.Ability } ability:
                action = user.Status.Effects.BlockAbilities ? null : BaseAction.CreateAbility(user, ability, -2);
                break;
            // Takes the ability shortcuts the case above did not match, so the order matters:
            // swapped, this broader pattern would cover both.
            case AbilityShortcut attack:
                action = user.Status.Effects.BlockAttack ? null : BaseAction.CreateAbility(user, attack, -2);
                break;
            case ItemShortcut item:
                action = user.Status.Effects.BlockItems ? null : item.CreateAction(user);
                break;
            case DefendShortcut:
                action = user.Status.Effects.BlockDefend ? null : DefendShortcut.CreateAction(user);
                targeted = false;
                break;
            case EscapeShortcut:
                action = user.Status.Effects.BlockEscape ? null : BaseAction.CreateEscape(user);
                targeted = false;
                break;
            case NoneShortcut:
                action = NoneShortcut.CreateAction(user, false);
                targeted = false;
                break;
            case GridMoveShortcut move:
                // The targets steer the move here already, so the action skips Finish; moveAction
                // may come back null and then ends in the null return below.
                move.gridMove.GetMoveAction(user, BattleAI.GetPreferredTargets(user, call.foundTargets), call.allies, call.enemies, out GridMoveAction? moveAction, move);
                action = moveAction;
                targeted = false;
                break;
            case GridOrientationShortcut orientation:
                // The turn is all it does: no action.
                orientation.Use(user, BattleAI.GetPreferredTargets(user, call.foundTargets), false);
                return null;
            default:
                return null;
        }
        if (action == null)
        {
            return null;
        }
        // The check needs a built action, so a refused one already exists and goes through Drop
        // instead of being returned as it is.
        if (!user.AI.CanUseAction(action))
        {
            return AIActionFrame.Drop(action);
        }
        return targeted
            ? Finish(action, call)
            : AIActionFrame.Flag(action, endPhase, blockBattleCamera);
    }

    public override string GetNodeDetails() => slot.GetInfoText() + EndsPhaseText;
}
