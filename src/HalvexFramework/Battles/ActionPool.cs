using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle's kept action objects: the shortcuts make their actions here, and an action made here comes back when
/// it ends. It is handed out again only from the next battle frame on, once nothing on the way out still reads it,
/// and then as a fresh action: it carries nothing of its last use.
/// </summary>
public sealed class ActionPool
{
    private readonly Stack<AbilityAction> abilities = new();
    private readonly Stack<ItemAction> items = new();
    private readonly Stack<NoneAction> nones = new();
    private readonly Stack<DefendAction> defends = new();

    // Ended this frame; kept from the next one on.
    private readonly List<BaseAction> ended = [];

    /// <summary>The action objects the pool made; the others it handed out were used again.</summary>
    public int Made { get; private set; }

    /// <summary>The actions it handed out.</summary>
    public int HandedOut { get; private set; }

    public AbilityAction Ability(Combatant user, AbilityShortcut ability)
    {
        AbilityAction action = Take(abilities, static () => new AbilityAction());
        action.Use(user, ability);
        return action;
    }

    public ItemAction Item(Combatant user, ItemShortcut item)
    {
        ItemAction action = Take(items, static () => new ItemAction());
        action.Use(user, item);
        return action;
    }

    public NoneAction None(Combatant user, bool isSilent)
    {
        NoneAction action = Take(nones, static () => new NoneAction());
        action.Use(user, isSilent);
        return action;
    }

    public DefendAction Defend(Combatant user)
    {
        DefendAction action = Take(defends, static () => new DefendAction());
        action.Use(user);
        return action;
    }

    /// <summary>An action of this pool ended; others are left to the collector.</summary>
    public void Return(BaseAction action)
    {
        if (action.pool == this && !action.ended)
        {
            action.ended = true;
            ended.Add(action);
        }
    }

    /// <summary>At the battle frame's start: the actions that ended before are kept, but one whose finish the system still holds.</summary>
    public void Keep(BaseBattle? system)
    {
        for (int i = ended.Count - 1; i >= 0; i--)
        {
            BaseAction action = ended[i];
            if (system != null && system.HoldsFinish(action))
            {
                continue;
            }
            ended.RemoveAt(i);
            action.Clear();
            action.ended = false;
            switch (action)
            {
                case AbilityAction ability:
                    abilities.Push(ability);
                    break;
                case ItemAction item:
                    items.Push(item);
                    break;
                case NoneAction none:
                    nones.Push(none);
                    break;
                case DefendAction defend:
                    defends.Push(defend);
                    break;
            }
        }
    }

    private T Take<T>(Stack<T> kept, Func<T> make)
        where T : BaseAction
    {
        HandedOut++;
        if (kept.TryPop(out T? action))
        {
            return action;
        }
        Made++;
        T made = make();
        made.pool = this;
        return made;
    }
}
