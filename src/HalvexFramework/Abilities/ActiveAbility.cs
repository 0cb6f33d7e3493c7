using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Abilities;

/// <summary>
/// The active part of an ability level: whom it targets, what a use costs, when it may be used, what it does to
/// each target and to the user, and when it may be used again. It holds no run-time state.
/// </summary>
public class ActiveAbility : BaseData
{
    public TargetSettings targetSettings = new();
    public float availableTime;
    public bool revive;
    public bool counterable;
    public bool reflectable;
    public bool scanTarget;
    public bool scanIgnoreNotScanable;
    public bool scanIgnoreNoEntry;

    // Battle costs.
    public bool endTurn = true;
    public float timebarUse = 1000;
    public bool ownTurnActionCost;
    public ActionCost? turnActionCostSetting;
    public bool ownPhaseActionCost;
    public ActionCost? phaseActionCostSetting;

    // Chances.
    public bool useHitChance;
    public bool useUserHitChance;
    public FloatValue? hitChance;
    public bool hasCritical;
    public FloatValue? criticalChance;

    public bool ownCastTime;
    public CastTimeSettings? castTime;

    // Reuse and delay.
    public EndAfter reuseType = EndAfter.None;
    public UseBlockScope reuseScope = UseBlockScope.Single;
    public FloatValue? reuseAfter;
    public bool useDelay;
    public FloatValue? delayTime;

    public bool callGlobalEvent;
    public int globalEventID;
    public bool changeClass;
    public ClassChange? classChange;
    public bool setRandomBattleFactor;
    public float randomBattleFactor;
    public float randomBattleFactorTime = 60;

    // Battle order, time bar and actions per turn of hit targets.
    public bool removeTurnOrder;
    public int orderChange;
    public bool changeTimebar;
    public FormulaOperator timebarChangeOperator = FormulaOperator.Add;
    public FloatValue? timebarChange;
    public Rounding timebarChangeRounding = Rounding.None;
    public bool changeActionsPerTurn;
    public bool changeUsedActionsPerTurn;
    public FormulaOperator actionsPerTurnChangeOperator = FormulaOperator.Add;
    public FloatValue? actionsPerTurnChange;
    public Rounding actionsPerTurnChangeRounding = Rounding.None;

    public BattleAnimationSetting battleAnimation = new();
    public string[] activationTags = [];
    public DamageDealerActivation ddActivation = new();

    // Use requirements and costs.
    public bool useRequirements;
    public SimpleCombatantRequirement? requirement;
    public AbilityCombo[] abilityCombo = [];
    public UseCostAutoConsumeType autoConsumeType = UseCostAutoConsumeType.WithoutTargets;
    public StatusChange useCost = new();
    public bool itemShowNotification = true;
    public bool itemShowConsole = true;

    /// <summary>Items consumed per use.</summary>
    public ItemCost?[] itemConsume = [];

    // Changes.
    public bool userChangeTargetHitOnly;
    public StatusChange userChange = new();
    public StatusChange targetChange = new();
    public StatusChange? userCriticalChange;
    public StatusChange? targetCriticalChange;

    /// <summary>Item and money stealing from each target hit.</summary>
    public StealChance stealChance = new();

    /// <summary>Reads the fields, then the keys of older data forms.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (Halvex.LoadedVersion == "2.0.0" && data.GetFileArray("req") is { Length: > 0 } req)
        {
            useRequirements = true;
            var upgraded = new DataObject();
            Needed needed = Needed.All;
            data.Get("needed", ref needed);
            upgraded.Set("needed", (int)needed);
            upgraded.Set("req", req);
            requirement = new SimpleCombatantRequirement();
            requirement.SetData(upgraded);
        }
        if (data.Contains<float>("reuseTime"))
        {
            if (reuseType == EndAfter.Time)
            {
                float time = 0;
                data.Get("reuseTime", ref time);
                reuseAfter = new FloatValue(time);
            }
            else if (reuseType == EndAfter.Turn)
            {
                int turns = 0;
                data.Get("reuseTurns", ref turns);
                reuseAfter = new FloatValue(turns);
            }
        }
        turnActionCostSetting = ActionCost.UpgradeOlder(data, ownTurnActionCost, "turnActionCost", turnActionCostSetting);
        phaseActionCostSetting = ActionCost.UpgradeOlder(data, ownPhaseActionCost, "phaseActionCost", phaseActionCostSetting);
        bool useCastTime = false;
        if (data.Contains<bool>("useCastTime"))
        {
            data.Get("useCastTime", ref useCastTime);
        }
        if (useCastTime)
        {
            ownCastTime = true;
            castTime = new CastTimeSettings();
            castTime.SetData(data);
        }
        else if (data.Contains<float>("castTime"))
        {
            float time = 0;
            data.Get("castTime", ref time);
            if (time > 0)
            {
                var upgraded = new DataObject();
                upgraded.Set("useCastTime", true);
                upgraded.Set("castTime", new FloatValue(time).GetData());
                ownCastTime = true;
                castTime = new CastTimeSettings();
                castTime.SetData(upgraded);
            }
        }
        if (data.Contains<bool>("animate"))
        {
            battleAnimation.UpgradeSetting(data, "animate", "animation");
        }
    }

    /// <summary>Whether the user may use the ability now; the first failing check answers false.</summary>
    public bool CanUse(Combatant user, bool checkTime, bool checkUseCosts, int realID, AbilityActionType actionType,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (user.Actions.BlockActionUse || user.Battle.DelayTime > 0)
        {
            return false;
        }
        if (useRequirements && requirement != null && !requirement.Check(user))
        {
            return false;
        }
        if (checkUseCosts && (!CheckItems(user) || !useCost.CanUse(user, localVariables, selectedData)))
        {
            return false;
        }
        if (actionType != AbilityActionType.CounterAttack && checkTime
            && !BattleAllowsCost(user, GetActionCost(user, localVariables, selectedData)))
        {
            return false;
        }
        if (!CanUseCombo(user.Abilities.LastAbilityID) || user.Battle.IsReuseBlocked(UseBlockType.Ability, realID))
        {
            return false;
        }
        return actionType switch
        {
            AbilityActionType.BaseAttack or AbilityActionType.CounterAttack => !user.Status.Effects.BlockAttack,
            AbilityActionType.Ability => !user.Status.Effects.IsAbilityUseBlocked(realID, Halvex.Abilities?.Get(realID)?.abilityType ?? 0),
            _ => false,
        };
    }

    /// <summary>What one use costs in the battle system in use; 0 outside a battle system with action costs.</summary>
    public float GetActionCost(Combatant user, VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        Halvex.Battle.System?.GetAbilityActionCost(user, this, localVariables, selectedData) ?? 0;

    /// <summary>True without combos, else when the last ability used is one of them.</summary>
    public bool CanUseCombo(int lastID)
    {
        if (abilityCombo.Length == 0)
        {
            return true;
        }
        foreach (AbilityCombo combo in abilityCombo)
        {
            if (combo != null && combo.abilityID == lastID)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the combatant's inventory holds every item the use consumes.</summary>
    public bool CheckItems(Combatant combatant) => HasItemCosts(combatant);

    /// <summary>Takes every consumed item, all or none; false when one was short and nothing was taken.</summary>
    public bool ConsumeItems(Combatant combatant)
    {
        if (!HasItemCosts(combatant))
        {
            return false;
        }
        RemoveItemCosts(combatant);
        return true;
    }

    /// <summary>Pays the items and the status value costs; false, with nothing paid, when the items fall short.</summary>
    public bool UseCosts(Combatant user, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (!ConsumeItems(user))
        {
            return false;
        }
        useCost.Use(user, user, 1, 1, null, false, null, localVariables, selectedData);
        return true;
    }

    /// <summary>Applies the ability without an action: no counters, costs paid, factor and multiplier 1.</summary>
    public bool Use(Combatant user, List<Combatant> target, Ability ability, bool animate, AbilityActionType actionType,
        VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        Use(user, target, ability, animate, null, actionType, false, true, 1, 1, localVariables, selectedData);

    /// <summary>
    /// Applies the ability to each target in turn and then to the user. A reflecting target is replaced in the
    /// list itself by the user, so the caller sees whom the ability reached. False when the costs could not be
    /// paid, and then no target is touched.
    /// </summary>
    public bool Use(Combatant user, List<Combatant> target, Ability ability, bool animate, BaseAction? action,
        AbilityActionType actionType, bool doCounter, bool doUseCosts, float damageFactor, float damageMultiplier,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        DamageType? damageType = animate ? GetDamageType(ability) : null;
        if (doUseCosts && !UseCosts(user, localVariables, selectedData))
        {
            return false;
        }
        ActionResults? results = action?.Results;
        GameSettings? game = Halvex.GameSettings;
        int hits = 0;
        for (int i = 0; i < target.Count; i++)
        {
            if (reflectable && target[i].Status.Effects.Reflect)
            {
                target[i] = user;
            }
            Combatant current = target[i];
            if (scanTarget && user.IsPlayerControlled && user.IsEnemy(current))
            {
                ScanTarget(current);
            }
            CombatantEffects effects = current.Status.Effects;
            bool blocked = actionType switch
            {
                AbilityActionType.BaseAttack or AbilityActionType.CounterAttack => effects.IsAttackChangesBlocked(),
                AbilityActionType.Ability => effects.IsAbilityChangesBlocked(ability.ID, ability.abilityType),
                _ => false,
            };
            if (blocked)
            {
                if (results != null)
                {
                    results.block++;
                }
                if (!current.Setting.blockFlyingTextsBlocking)
                {
                    Halvex.BattleTexts?.ShowBlockFlyingText(string.Empty, current);
                }
                continue;
            }
            if (useHitChance && !Roll(game, hitChance, user, current, user.Status.GetHitBonus(), localVariables, selectedData))
            {
                if (results != null)
                {
                    results.miss++;
                }
                if (!current.Setting.blockFlyingTextsMiss)
                {
                    Halvex.BattleTexts?.ShowMissFlyingText(string.Empty, current);
                }
                if (damageType is { useEvade: true })
                {
                    current.Animations.Play(damageType.evadeAnimationTypeID);
                }
                continue;
            }
            hits++;
            if (current.Status.IsDead)
            {
                if (!revive || current.Setting.noRevive)
                {
                    continue;
                }
                current.Status.DeathState = CombatantDeathState.Alive;
                if (animate && Halvex.AnimationTypes is { } animationTypes)
                {
                    current.Animations.Play(animationTypes.reviveID);
                }
            }
            if (actionType == AbilityActionType.Ability)
            {
                effects.CheckEndAbility(ability.ID, ability.abilityType);
            }
            else if (actionType is AbilityActionType.BaseAttack or AbilityActionType.CounterAttack)
            {
                effects.CheckEndAttack();
            }
            bool critical = hasCritical && Roll(game, criticalChance, user, current, user.Status.GetCriticalBonus(), localVariables, selectedData);
            StatusChange change = critical && targetCriticalChange != null ? targetCriticalChange : targetChange;
            change.Use(user, current, damageFactor, damageMultiplier, results, critical, damageType, localVariables, selectedData);
            TurnChange.Apply(user, current, removeTurnOrder, orderChange, changeTimebar, timebarChangeOperator, timebarChange,
                timebarChangeRounding, changeActionsPerTurn, changeUsedActionsPerTurn, actionsPerTurnChangeOperator,
                actionsPerTurnChange, actionsPerTurnChangeRounding, localVariables, selectedData);
            if (changeClass && classChange != null)
            {
                classChange.Change(current);
            }
            stealChance.Steal(user, current, localVariables, selectedData);
        }
        if (hits > 0 || !userChangeTargetHitOnly)
        {
            if (!useHitChance || !useUserHitChance
                || Roll(game, hitChance, user, user, user.Status.GetHitBonus(), localVariables, selectedData))
            {
                bool critical = hasCritical && Roll(game, criticalChance, user, user, user.Status.GetCriticalBonus(), localVariables, selectedData);
                StatusChange change = critical && userCriticalChange != null ? userCriticalChange : userChange;
                change.Use(user, user, damageFactor, damageMultiplier, null, false, damageType, localVariables, selectedData);
            }
        }
        if (doCounter && counterable)
        {
            Counter(user, target, action);
        }
        if (setRandomBattleFactor)
        {
            Halvex.Game.SetRandomBattleFactor(randomBattleFactor, randomBattleFactorTime);
        }
        // Only a field ability calls its global event; one used in battle never does.
        if (callGlobalEvent && ability.useableIn == UseableIn.Field)
        {
            Halvex.GlobalEvents?.CallGlobalEvent(globalEventID, user);
        }
        return true;
    }

    /// <summary>After the battle action: the reuse block and the user's delay.</summary>
    public void SetReuseAfter(Combatant user, int realID, SelectedDataHandler? selectedData)
    {
        if (reuseType is EndAfter.Turn or EndAfter.Time && reuseAfter != null)
        {
            user.Battle.AddUseBlock(new UseBlock(UseBlockType.Ability, reuseScope, realID,
                reuseAfter.GetValue(user, user, null, selectedData), reuseType));
        }
        if (useDelay && delayTime != null)
        {
            float delay = delayTime.GetValue(user, user, null, selectedData);
            user.Battle.DelayTime = delay > 0 ? delay : 0;
        }
    }

    private static DamageType? GetDamageType(Ability ability)
    {
        int id = ability.ownDamageType ? ability.damageTypeID : Halvex.AbilityTypes?.Get(ability.abilityType)?.damageTypeID ?? 0;
        return Halvex.DamageTypes?.Get(id);
    }

    // A missing chance never passes; the draw goes through the game's random range.
    private static bool Roll(GameSettings? game, FloatValue? chance, Combatant user, Combatant target, float bonus,
        VariableHandler? localVariables, SelectedDataHandler? selectedData) =>
        game != null && chance != null && game.CheckRandom(chance.GetValue(user, target, localVariables, selectedData) + bonus);

    // The user's turn in the running battle decides whether it can still pay the cost; outside a battle nothing limits it.
    private static bool BattleAllowsCost(Combatant user, float cost) => !user.Battle.InBattle || user.Battle.CanUse(cost);

    // A scan completes the target's bestiary entry for the current area.
    private void ScanTarget(Combatant target) =>
        FrameworkRun.Current.BestiaryLearning.SetComplete(target, scanIgnoreNotScanable, scanIgnoreNoEntry);

    // In a real-time battle a target counters on its own once its roll passes; otherwise the action takes each
    // target that passes its roll once, and counters after it.
    private static void Counter(Combatant user, List<Combatant> target, BaseAction? action)
    {
        bool realTime = Halvex.Battle.IsRealTime;
        foreach (Combatant countering in target)
        {
            if (countering == user)
            {
                continue;
            }
            if (realTime)
            {
                countering.Abilities.UseCounter(user);
            }
            else if (action != null && !action.Counter.Contains(countering) && countering.Abilities.UseCounter(user))
            {
                action.Counter.Add(countering);
            }
        }
    }

    private bool HasItemCosts(Combatant combatant)
    {
        for (int i = 0; i < itemConsume.Length; i++)
        {
            if (itemConsume[i] is { } cost && !cost.Has(combatant.Inventory, combatant, combatant))
            {
                return false;
            }
        }
        return true;
    }

    private void RemoveItemCosts(Combatant combatant)
    {
        for (int i = 0; i < itemConsume.Length; i++)
        {
            itemConsume[i]?.Remove(combatant.Inventory, combatant, combatant, true, itemShowNotification, itemShowConsole);
        }
    }
}
