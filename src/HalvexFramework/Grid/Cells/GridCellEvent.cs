using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.Grid;

/// <summary>
/// Something a grid cell does to the combatants on it at a given moment: use an ability on them through a user
/// made for the event and acting from the cell, change a status effect on them, or run a game event with them.
/// </summary>
public class GridCellEvent : BaseData
{
    public GridCellEventType type = GridCellEventType.Ability;

    public GridCellEventStartType startType = GridCellEventStartType.None;

    public AbilitySelection ability = new();

    /// <summary>Perform the ability as a battle action with its battle events instead of applying it at once.</summary>
    public bool animateAbility = true;

    /// <summary>The faction of the group the ability's user is made in.</summary>
    public int factionID;

    public CombatantInit? combatantSetting;

    public StatusEffectCast? statusEffect;

    public HalvexGameEvent? gameEvent;

    /// <summary>Reads the fields, then the older layout that kept the ability's fields at this level.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("abilityID"))
        {
            ability.SetData(data);
        }
    }

    /// <summary>Whether the event runs for a request of that start type: the same type, or Any on either side.</summary>
    public bool Matches(GridCellEventStartType asked) =>
        startType == asked || asked == GridCellEventStartType.Any || startType == GridCellEventStartType.Any;

    /// <summary>Runs the event on the targets; <paramref name="finishedCallback"/> is called once it is over.</summary>
    public virtual void StartEvent(BattleGridCellComponent cell, List<Combatant> targets, Notify? finishedCallback)
    {
        switch (type)
        {
            case GridCellEventType.Ability:
                UseAbility(cell, targets, finishedCallback);
                return;
            case GridCellEventType.StatusEffect:
                if (statusEffect != null)
                {
                    foreach (Combatant? target in targets)
                    {
                        if (target != null)
                        {
                            statusEffect.ChangeEffect(target, target, false, null);
                        }
                    }
                }
                finishedCallback?.Invoke();
                return;
            default:
                if (gameEvent != null && GameEventTicker.PersistentCarrier is { } carrier)
                {
                    GameEventTicker.Start(carrier, gameEvent, targets, null, false, finishedCallback);
                }
                else
                {
                    finishedCallback?.Invoke();
                }
                return;
        }
    }

    // The user is made for this one run and acts from the cell's object, which it only borrows; user and group
    // are dropped once the event is over, so nothing it does later can reach the cell.
    private void UseAbility(BattleGridCellComponent cell, List<Combatant> targets, Notify? finishedCallback)
    {
        Combatant? user = combatantSetting?.Create(new Group(factionID));
        if (user == null)
        {
            finishedCallback?.Invoke();
            return;
        }
        ability.Learn(user, isGroupAbility: false, showNotification: false, showConsole: false);
        user.Object.SetGameObjectSimple(cell.gameObject);
        user.Battle.StartBattle();
        AbilityShortcut? shortcut = ability.GetAbilityAtUseLevel(user);
        ActiveAbility? active = shortcut?.GetActiveLevel();
        if (shortcut == null || active == null || !active.targetSettings.CanTargetAny(user, targets!))
        {
            Release(user);
            finishedCallback?.Invoke();
            return;
        }
        if (animateAbility)
        {
            var action = new AbilityAction(user, shortcut);
            if (shortcut.IsNoneTarget() && active.targetSettings.noneSelectGridCell)
            {
                action.rayTargetSet = true;
                action.rayPoint = cell.transform.position;
                action.rayObject = cell.gameObject;
                action.SetTargets(targets);
            }
            else
            {
                active.targetSettings.SetTargets(action, user, targets);
            }
            action.finishedCallback = _ =>
            {
                Release(user);
                finishedCallback?.Invoke();
            };
            action.PerformAction();
            return;
        }
        active.targetSettings.CheckTargets(user, targets);
        if (shortcut.Setting is { } setting)
        {
            active.Use(user, targets, setting, true, shortcut.Type, null, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, shortcut));
        }
        Release(user);
        finishedCallback?.Invoke();
    }

    private static void Release(Combatant user)
    {
        // The borrowed object stays: the user lets go of it before its group goes.
        user.Object.SetGameObjectSimple(null);
        user.Group.Remove(user, setGroup: false, destroyPrefab: false, showNotification: false, showConsole: false);
    }
}
