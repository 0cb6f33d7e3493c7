using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's battle AI: whether the AI plays it, its behaviour and ruleset slots, the decision delay, the
/// real-time timer and counter target. It decides actions, lets the equipped rulesets block and aim them, and takes
/// out content whose equip requirements stop holding.
/// </summary>
public class CombatantAI : ISaveData, IStatusChanged
{
    private readonly Combatant owner;
    private bool aiControlled;
    private bool blocked;
    private AIBehaviourSlot[] aiBehaviourSlot = [];
    private AIRulesetSlot[] aiRulesetSlot = [];

    private readonly CombatantAIProposals proposals;

    // The lists an aim works on, refilled for each: a candidate it finds out of reach leaves these alone, so the
    // decision's own lists still hold every ally and enemy in battle range for the steps after it.
    private readonly List<Combatant> aimAllies = [];
    private readonly List<Combatant> aimEnemies = [];

    // The AI types tried by a parent check, and the variable callback of the listeners, made once.
    private readonly List<int> triedTypes = [];
    private readonly Notify variablesChanged;

    public CombatantAI(Combatant owner)
    {
        this.owner = owner;
        aiControlled = owner.Setting.aiControlled;
        blocked = owner.Setting.aiStartBlocked;
        variablesChanged = CheckSlots;
        proposals = new CombatantAIProposals(owner);
    }

    public Combatant Owner => owner;

    /// <summary>The AI content or slots of the combatant changed.</summary>
    public event CombatantChanged? Changed;

    /// <summary>Whether a member of the player's group may be played by the AI.</summary>
    public bool AIControlled
    {
        get => aiControlled;
        set => aiControlled = value;
    }

    /// <summary>While set, decisions give a none action without asking any AI.</summary>
    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    public AIBehaviourSlot[] AIBehaviourSlot => aiBehaviourSlot;

    public AIRulesetSlot[] AIRulesetSlot => aiRulesetSlot;

    /// <summary>The number of AI behaviour slots, equipped or not.</summary>
    public virtual int AIBehaviourSlotCount => aiBehaviourSlot.Length;

    public virtual int AIRulesetSlotCount => aiRulesetSlot.Length;

    /// <summary>Real-time battles: the combatant to counter-attack next.</summary>
    public Combatant? RealTimeCounterTarget { get; set; }

    /// <summary>Real-time battles: seconds until the next automatic choice.</summary>
    public float RealTimeTimeout { get; set; }

    /// <summary>The seconds left before the combatant chooses by AI.</summary>
    public float DecisionTime { get; set; }

    public void FireChanged() => Changed?.Invoke(owner);

    // Set-up.

    /// <summary>Rebuilds the slots from the definition, each slot setting applied to its slot once all exist, then checks them.</summary>
    public virtual void Init()
    {
        UnregisterAll();
        CombatantSetting setting = owner.Setting;
        aiBehaviourSlot = new AIBehaviourSlot[setting.aiBehaviourSlot.Length];
        for (int i = 0; i < aiBehaviourSlot.Length; i++)
        {
            aiBehaviourSlot[i] = new AIBehaviourSlot();
        }
        for (int i = 0; i < aiBehaviourSlot.Length; i++)
        {
            setting.aiBehaviourSlot[i]?.Use(owner, i, false);
        }
        aiRulesetSlot = new AIRulesetSlot[setting.aiRulesetSlot.Length];
        for (int i = 0; i < aiRulesetSlot.Length; i++)
        {
            aiRulesetSlot[i] = new AIRulesetSlot();
        }
        for (int i = 0; i < aiRulesetSlot.Length; i++)
        {
            setting.aiRulesetSlot[i]?.Use(owner, i, false);
        }
        CheckSlots();
    }

    /// <summary>Forgets the counter target and starts the real-time timeout anew.</summary>
    public virtual void Clear()
    {
        RealTimeCounterTarget = null;
        RealTimeTimeout = owner.Setting.aiTimeout;
    }

    // Behaviour slots.

    /// <summary>Appends one slot per setting, each setting applied to its new slot; nothing for no settings.</summary>
    public void AddAIBehaviourSlots(AIBehaviourSlotSetting[]? slot)
    {
        if (slot == null || slot.Length == 0)
        {
            return;
        }
        int first = aiBehaviourSlot.Length;
        Array.Resize(ref aiBehaviourSlot, first + slot.Length);
        for (int i = 0; i < slot.Length; i++)
        {
            aiBehaviourSlot[first + i] = new AIBehaviourSlot();
        }
        for (int i = 0; i < slot.Length; i++)
        {
            slot[i]?.Use(owner, first + i, false);
        }
        CheckSlots();
        FireChanged();
    }

    /// <summary>Removes the slot (-1 the last), unequipping it first; tells the change also for an index outside the slots.</summary>
    public void RemoveAIBehaviourSlot(int slotIndex, bool collect)
    {
        if (slotIndex == -1)
        {
            slotIndex = aiBehaviourSlot.Length - 1;
        }
        if (slotIndex >= 0 && slotIndex < aiBehaviourSlot.Length)
        {
            UnequipAIBehaviour(slotIndex, collect, false);
            aiBehaviourSlot = [.. aiBehaviourSlot[..slotIndex], .. aiBehaviourSlot[(slotIndex + 1)..]];
        }
        FireChanged();
    }

    public void RemoveAllAIBehaviourSlots(bool collect)
    {
        for (int i = 0; i < aiBehaviourSlot.Length; i++)
        {
            UnequipAIBehaviour(i, collect, false);
        }
        aiBehaviourSlot = [];
        FireChanged();
    }

    public virtual bool IsAIBehaviourEquipped(int aiBehaviourID) => aiBehaviourID >= 0 && FindBehaviour(aiBehaviourID) >= 0;

    /// <summary>How many of the slots hold the behaviour.</summary>
    public int CountAIBehaviour(int aiBehaviourID)
    {
        int count = 0;
        foreach (AIBehaviourSlot slot in aiBehaviourSlot)
        {
            if (slot.AIBehaviour?.ID == aiBehaviourID)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Equips the behaviour into the slot (-1 the first empty one) when the owner may equip it. A player-controlled
    /// owner's old behaviour goes back to the collection, and with <paramref name="fromCollection"/> the new one must
    /// come out of it.
    /// </summary>
    public void EquipAIBehaviour(int aiBehaviourID, int slotIndex, bool collect, bool fromCollection, bool notify)
    {
        if (slotIndex == -1)
        {
            slotIndex = Array.FindIndex(aiBehaviourSlot, static s => !s.Equipped);
        }
        if (slotIndex < 0 || slotIndex >= aiBehaviourSlot.Length || Halvex.AIBehaviours?.Get(aiBehaviourID) is not { } behaviour
            || !behaviour.CanEquip(owner))
        {
            return;
        }
        AIBehaviourSlot slot = aiBehaviourSlot[slotIndex];
        if (owner.IsPlayerControlled)
        {
            if (slot.Equipped)
            {
                UnequipAIBehaviour(slotIndex, true, false);
            }
            if (!fromCollection || owner.Inventory.AICollection.GetEquipAIBehaviour(aiBehaviourID))
            {
                slot.AIBehaviour = new AIBehaviourShortcut(aiBehaviourID, 1);
            }
        }
        else
        {
            Unregister(slot.AIBehaviour?.Setting);
            slot.AIBehaviour = new AIBehaviourShortcut(aiBehaviourID, 1);
        }
        Register(slot.AIBehaviour?.Setting);
        ChangeMoveAI();
        if (notify)
        {
            FireChanged();
        }
    }

    /// <summary>Empties the slot (-1 the first equipped one); with <paramref name="collect"/> a player-controlled owner gets the behaviour back.</summary>
    public void UnequipAIBehaviour(int slotIndex, bool collect, bool notify)
    {
        if (slotIndex == -1)
        {
            slotIndex = Array.FindIndex(aiBehaviourSlot, static s => s.Equipped);
        }
        if (slotIndex < 0 || slotIndex >= aiBehaviourSlot.Length || aiBehaviourSlot[slotIndex].AIBehaviour is not { } held)
        {
            return;
        }
        if (collect && owner.IsPlayerControlled)
        {
            owner.Inventory.AICollection.AddAIBehaviour(held.ID, 1, showNotification: false, showConsole: false, markNew: false);
        }
        Unregister(held.Setting);
        aiBehaviourSlot[slotIndex].AIBehaviour = null;
        ChangeMoveAI();
        if (notify)
        {
            FireChanged();
        }
    }

    public void UnequipAIBehaviourID(int aiBehaviourID, bool collect, bool notify)
    {
        int slot = FindBehaviour(aiBehaviourID);
        if (slot >= 0)
        {
            UnequipAIBehaviour(slot, collect, notify);
        }
    }

    // Ruleset slots, the twins of the behaviour slots.

    public void AddAIRulesetSlots(AIRulesetSlotSetting[]? slot)
    {
        if (slot == null || slot.Length == 0)
        {
            return;
        }
        int first = aiRulesetSlot.Length;
        Array.Resize(ref aiRulesetSlot, first + slot.Length);
        for (int i = 0; i < slot.Length; i++)
        {
            aiRulesetSlot[first + i] = new AIRulesetSlot();
        }
        for (int i = 0; i < slot.Length; i++)
        {
            slot[i]?.Use(owner, first + i, false);
        }
        CheckSlots();
        FireChanged();
    }

    public void RemoveAIRulesetSlot(int slotIndex, bool collect)
    {
        if (slotIndex == -1)
        {
            slotIndex = aiRulesetSlot.Length - 1;
        }
        if (slotIndex >= 0 && slotIndex < aiRulesetSlot.Length)
        {
            UnequipAIRuleset(slotIndex, collect, false);
            aiRulesetSlot = [.. aiRulesetSlot[..slotIndex], .. aiRulesetSlot[(slotIndex + 1)..]];
        }
        FireChanged();
    }

    public void RemoveAllAIRulesetSlots(bool collect)
    {
        for (int i = 0; i < aiRulesetSlot.Length; i++)
        {
            UnequipAIRuleset(i, collect, false);
        }
        aiRulesetSlot = [];
        FireChanged();
    }

    public virtual bool IsAIRulesetEquipped(int aiRulesetID) => aiRulesetID >= 0 && FindRuleset(aiRulesetID) >= 0;

    public int CountAIRuleset(int aiRulesetID)
    {
        int count = 0;
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (slot.AIRuleset?.ID == aiRulesetID)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Equips the ruleset as a behaviour is equipped. A player-controlled owner's replaced ruleset always goes back to
    /// the collection, whatever <paramref name="collect"/> says, so replacing never loses one.
    /// </summary>
    public void EquipAIRuleset(int aiRulesetID, int slotIndex, bool collect, bool fromCollection, bool notify)
    {
        if (slotIndex == -1)
        {
            slotIndex = Array.FindIndex(aiRulesetSlot, static s => !s.Equipped);
        }
        if (slotIndex < 0 || slotIndex >= aiRulesetSlot.Length || Halvex.AIRulesets?.Get(aiRulesetID) is not { } ruleset
            || !ruleset.CanEquip(owner))
        {
            return;
        }
        AIRulesetSlot slot = aiRulesetSlot[slotIndex];
        if (owner.IsPlayerControlled)
        {
            if (slot.Equipped)
            {
                UnequipAIRuleset(slotIndex, true, false);
            }
            if (!fromCollection || owner.Inventory.AICollection.GetEquipAIRuleset(aiRulesetID))
            {
                slot.AIRuleset = new AIRulesetShortcut(aiRulesetID, 1);
            }
        }
        else
        {
            Unregister(slot.AIRuleset?.Setting);
            slot.AIRuleset = new AIRulesetShortcut(aiRulesetID, 1);
        }
        Register(slot.AIRuleset?.Setting);
        ChangeMoveAI();
        if (notify)
        {
            FireChanged();
        }
    }

    public void UnequipAIRuleset(int slotIndex, bool collect, bool notify)
    {
        if (slotIndex == -1)
        {
            slotIndex = Array.FindIndex(aiRulesetSlot, static s => s.Equipped);
        }
        if (slotIndex < 0 || slotIndex >= aiRulesetSlot.Length || aiRulesetSlot[slotIndex].AIRuleset is not { } held)
        {
            return;
        }
        if (collect && owner.IsPlayerControlled)
        {
            owner.Inventory.AICollection.AddAIRuleset(held.ID, 1, showNotification: false, showConsole: false, markNew: false);
        }
        Unregister(held.Setting);
        aiRulesetSlot[slotIndex].AIRuleset = null;
        ChangeMoveAI();
        if (notify)
        {
            FireChanged();
        }
    }

    public void UnequipAIRulesetID(int aiRulesetID, bool collect, bool notify)
    {
        int slot = FindRuleset(aiRulesetID);
        if (slot >= 0)
        {
            UnequipAIRuleset(slot, collect, notify);
        }
    }

    // Checks.

    /// <summary>Takes out, back to the collection, every equipped content whose equip requirements stop holding; one change at the end.</summary>
    public void CheckSlots()
    {
        bool changed = false;
        for (int i = 0; i < aiBehaviourSlot.Length; i++)
        {
            if (aiBehaviourSlot[i].AIBehaviour?.Setting is { UnequipsAutomatically: true } behaviour && !behaviour.CanStayEquipped(owner))
            {
                UnequipAIBehaviour(i, true, false);
                changed = true;
            }
        }
        for (int i = 0; i < aiRulesetSlot.Length; i++)
        {
            if (aiRulesetSlot[i].AIRuleset?.Setting is { UnequipsAutomatically: true } ruleset && !ruleset.CanStayEquipped(owner))
            {
                UnequipAIRuleset(i, true, false);
                changed = true;
            }
        }
        if (changed)
        {
            FireChanged();
        }
    }

    /// <summary>Whether equipped content is of the AI type (-1 any) or, with <paramref name="checkParent"/>, of a type below it.</summary>
    public virtual bool IsAITypeEquipped(int aiTypeID, bool checkParent)
    {
        triedTypes.Clear();
        foreach (AIBehaviourSlot slot in aiBehaviourSlot)
        {
            if (slot.AIBehaviour is { } behaviour && IsOfType(behaviour.TypeID, aiTypeID, checkParent))
            {
                return true;
            }
        }
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (slot.AIRuleset is { } ruleset && IsOfType(ruleset.TypeID, aiTypeID, checkParent))
            {
                return true;
            }
        }
        return false;
    }

    private bool IsOfType(int typeID, int aiTypeID, bool checkParent)
    {
        if (aiTypeID == -1 || typeID == aiTypeID)
        {
            return true;
        }
        if (!checkParent || triedTypes.Contains(typeID))
        {
            return false;
        }
        triedTypes.Add(typeID);
        return Halvex.AITypes?.Get(typeID)?.IsSubTypeOf(aiTypeID) ?? false;
    }

    /// <summary>Whether the equipped rulesets allow the action: abilities, base attacks, counter attacks and items are asked about.</summary>
    public bool CanUseAction(BaseAction? action) => action switch
    {
        null => true,
        AbilityAction ability when ability.IsType(ActionType.Ability) => CanUseAbility(ability.Ability.ID),
        AbilityAction ability when ability.IsType(ActionType.Attack) => CanUseAttack(),
        AbilityAction ability when ability.IsType(ActionType.CounterAttack) => CanUseCounterAttack(),
        ItemAction item => CanUseItem(item.Item.ID),
        _ => true,
    };

    public bool CanUseAbility(int abilityID)
    {
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (!slot.Blocked && slot.AIRuleset?.Setting is { } ruleset && !ruleset.CanUseAbility(owner, abilityID))
            {
                return false;
            }
        }
        return true;
    }

    public bool CanUseAttack()
    {
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (!slot.Blocked && slot.AIRuleset?.Setting is { } ruleset && !ruleset.CanUseAttack(owner))
            {
                return false;
            }
        }
        return true;
    }

    public bool CanUseCounterAttack()
    {
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (!slot.Blocked && slot.AIRuleset?.Setting is { } ruleset && !ruleset.CanUseCounterAttack(owner))
            {
                return false;
            }
        }
        return true;
    }

    public bool CanUseItem(int itemID)
    {
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (!slot.Blocked && slot.AIRuleset?.Setting is { } ruleset && !ruleset.CanUseItem(owner, itemID))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Aims the action: its group or individual target when the definition asks, the targets it found when forced,
    /// then the unblocked rulesets' target rules in slot order, else automatic targeting.
    /// </summary>
    public bool SetActionTargets(BaseAction? action, List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies)
    {
        if (action == null)
        {
            return false;
        }
        allies = Refill(aimAllies, allies);
        enemies = Refill(aimEnemies, enemies);
        CombatantSetting setting = owner.Setting;
        if ((setting.attackGroupTarget && action.SetGroupTarget() && SelectedTargetHolds(action))
            || (setting.attackIndividualTarget && action.SetIndividualTarget() && SelectedTargetHolds(action))
            || (action.forceFoundTargets && action.ForceFoundTargets(preferredTargets, allies, enemies)))
        {
            return true;
        }
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (!slot.Blocked && slot.AIRuleset?.Setting is { } ruleset && ruleset.SetActionTargets(action, owner, allies, enemies))
            {
                return true;
            }
        }
        return action.AutoTarget(preferredTargets, allies, enemies);
    }

    // A selected target the owner neither reaches nor can walk to (on a grid fighters move by their own grid moves)
    // would be struck at from afar again and again: the owner aims as if none were selected.
    private bool SelectedTargetHolds(BaseAction action)
    {
        if (action.InRange() || Halvex.Battle is not { Grid: not null })
        {
            return true;
        }
        action.target = null;
        return false;
    }

    private static List<Combatant> Refill(List<Combatant> copy, List<Combatant> from)
    {
        copy.Clear();
        copy.AddRange(from);
        return copy;
    }

    /// <summary>The unblocked rulesets, then behaviours, in slot order: the first that changes the owner's move AI.</summary>
    public bool ChangeMoveAI()
    {
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            if (!slot.Blocked && slot.AIRuleset?.Setting is { } ruleset && ruleset.ChangeMoveAI(owner))
            {
                return true;
            }
        }
        foreach (AIBehaviourSlot slot in aiBehaviourSlot)
        {
            if (!slot.Blocked && slot.AIBehaviour?.Setting is { } behaviour && behaviour.ChangeMoveAI(owner))
            {
                return true;
            }
        }
        return false;
    }

    // Deciding.

    /// <summary>
    /// The action the AI chooses among the battle's allies and enemies: a counter attack it owes, else what the
    /// equipped rulesets, behaviours and the definition's battle AIs propose, else the base attack on a target in
    /// battle range; a none action when it is out of AI range, blocked, finds nothing, cannot reach its targets or
    /// cannot pay. None only when an owed counter attack cannot be made; the turn then ends.
    /// </summary>
    public virtual BaseAction? GetAction(List<Combatant> allies, List<Combatant> enemies)
    {
        Battle? battle = Halvex.Battle;
        BaseAction? action;
        if (Halvex.BattleSettings is { useAIRange: true } settings
            && !settings.aiRange.InRange(owner, Halvex.Game.ActiveGroup.GetSpawnedBattleLeader()))
        {
            action = NoneShortcut.CreateAction(owner, false);
            RealTimeTimeout = settings.aiRecheckTime;
            return CheckCost(action, battle);
        }
        if (RealTimeCounterTarget is { } counterTarget)
        {
            action = BaseAction.CreateAbility(owner, owner.Abilities.GetCounterAttack(), -2);
            action?.SetTarget(counterTarget);
        }
        else if (blocked)
        {
            action = NoneShortcut.CreateAction(owner, false);
        }
        else
        {
            action = proposals.Propose(allies, enemies, aiRulesetSlot, aiBehaviourSlot) ?? (BaseAction)NoneShortcut.CreateAction(owner, false);
        }
        if (action == null)
        {
            owner.Battle.EndTurnCommand(false);
            return null;
        }
        if (!action.IsType(ActionType.None))
        {
            action = CheckTargets(action, battle);
        }
        if (RealTimeCounterTarget != null)
        {
            RealTimeCounterTarget = null;
            RealTimeTimeout = 0;
        }
        else
        {
            RealTimeTimeout = owner.Setting.aiTimeout;
        }
        return CheckCost(action, battle);
    }

    // An action that can reach no target, or must walk where the move AI will not go, becomes a none action.
    private BaseAction CheckTargets(BaseAction action, Battle? battle)
    {
        bool moveAI = battle != null && battle.CanUseMoveAI(owner);
        if (!action.HasTargets() && !(action.HasOutOfRangeTargets() && moveAI))
        {
            return NoneShortcut.CreateAction(owner, false);
        }
        // Every target out of reach with no walk to them (a grid battle walks by its own moves): nothing to hit.
        if (!moveAI && action.HasOutOfRangeTargets() && action.target is not { Count: > 0 })
        {
            return NoneShortcut.CreateAction(owner, false);
        }
        MoveAIComponent? moveAIComponent = owner.Object.MoveAI;
        if (moveAI && !action.InRange())
        {
            if (moveAIComponent == null || !moveAIComponent.SetActionTarget(action))
            {
                return NoneShortcut.CreateAction(owner, false);
            }
            action.moveToTarget = true;
        }
        else
        {
            moveAIComponent?.Stop();
        }
        return action;
    }

    // An action the owner cannot pay for in the battle running becomes a none action; equal values pass.
    private BaseAction CheckCost(BaseAction action, Battle? battle)
    {
        CombatantBattle bars = owner.Battle;
        float cost = bars.UsedActionBar + action.ActionCost;
        bool tooDear = battle?.System switch
        {
            ActiveTimeBattle activeTime => cost > activeTime.maxTimebar,
            TurnBasedBattle or PhaseBattle => cost > bars.ActionBar,
            _ => false,
        };
        return tooDear ? NoneShortcut.CreateAction(owner, false) : action;
    }

    /// <summary>In a real-time battle, chooses when the timeout runs out or a counter is owed; the decision time runs down first.</summary>
    public virtual void Tick(float battleTime)
    {
        if (!CanAct())
        {
            return;
        }
        TickDecisionTime(battleTime, false);
        if (!owner.Actions.CanChoose || Halvex.Battle is not { IsRealTime: true } || !owner.IsAggressive)
        {
            return;
        }
        if (owner.Setting is { limitAIRange: true, aiRange: { } groupRange } && owner.HasGroup && owner.Group.Leader != owner
            && !groupRange.InRange(owner, owner.Group.Leader))
        {
            return;
        }
        if (Halvex.BattleSettings is { useAIRange: true } settings
            && !settings.aiRange.InRange(owner, Halvex.Game.ActiveGroup.GetSpawnedBattleLeader()))
        {
            return;
        }
        if (RealTimeTimeout > 0)
        {
            RealTimeTimeout -= battleTime;
        }
        if (RealTimeTimeout <= 0 || RealTimeCounterTarget != null)
        {
            owner.Actions.Choose(true, true);
        }
    }

    /// <summary>Counts the decision time down and starts the choice when it runs out.</summary>
    public virtual void TickDecisionTime(float battleTime, bool checkConditions)
    {
        if ((checkConditions && !CanAct()) || DecisionTime <= 0 || !owner.Actions.IsChoosing)
        {
            return;
        }
        DecisionTime -= battleTime;
        if (DecisionTime <= 0)
        {
            DecisionTime = 0;
            owner.Actions.Choose(false, true);
        }
    }

    // The AI acts for a living, AI-controlled combatant in a running battle.
    private bool CanAct() => owner.Battle.InBattle && Halvex.Control.InBattle && !owner.Status.IsDead
        && Halvex.Battle is { IsBattleRunning: true } && owner.IsAIControlled;

    // Saving.

    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("aiControlled", aiControlled);
        data.Set("blocked", blocked);
        Game.SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        if (settings?.aiBehaviours ?? true)
        {
            data.Set("aiBehaviourSlot", Array.ConvertAll(aiBehaviourSlot, static slot => slot.SaveGame()));
        }
        if (settings?.aiRulesets ?? true)
        {
            data.Set("aiRulesetSlot", Array.ConvertAll(aiRulesetSlot, static slot => slot.SaveGame()));
        }
        return data;
    }

    /// <summary>Rebuilds the slots from the definition, then reads the saved ones over them as far as the save-game settings keep them.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        Init();
        if (data == null)
        {
            return;
        }
        data.Get("aiControlled", ref aiControlled);
        data.Get("blocked", ref blocked);
        Game.SaveGameMenuSettings? settings = Halvex.SaveGameMenu;
        DataObject?[]? behaviours = (settings?.aiBehaviours ?? true) ? data.GetFileArray("aiBehaviourSlot") : null;
        DataObject?[]? rulesets = (settings?.aiRulesets ?? true) ? data.GetFileArray("aiRulesetSlot") : null;
        if (behaviours != null)
        {
            UnregisterBehaviours();
            aiBehaviourSlot = new AIBehaviourSlot[behaviours.Length];
            for (int i = 0; i < behaviours.Length; i++)
            {
                aiBehaviourSlot[i] = new AIBehaviourSlot();
                aiBehaviourSlot[i].LoadGame(behaviours[i]);
                Register(aiBehaviourSlot[i].AIBehaviour?.Setting);
            }
        }
        if (rulesets != null)
        {
            UnregisterRulesets();
            aiRulesetSlot = new AIRulesetSlot[rulesets.Length];
            for (int i = 0; i < rulesets.Length; i++)
            {
                aiRulesetSlot[i] = new AIRulesetSlot();
                aiRulesetSlot[i].LoadGame(rulesets[i]);
                Register(aiRulesetSlot[i].AIRuleset?.Setting);
            }
        }
    }

    // Listeners: content that leaves by itself listens to what its equip requirements read while it is equipped.

    private void Register(AIContent? content)
    {
        if (content is { UnequipsAutomatically: true, equipRequirement: { } requirement })
        {
            requirement.RegisterChanges(owner, this, variablesChanged);
        }
    }

    private void Unregister(AIContent? content)
    {
        if (content is { UnequipsAutomatically: true, equipRequirement: { } requirement })
        {
            requirement.UnregisterChanges(owner, this, variablesChanged);
        }
    }

    private void UnregisterAll()
    {
        UnregisterBehaviours();
        UnregisterRulesets();
    }

    private void UnregisterBehaviours()
    {
        foreach (AIBehaviourSlot slot in aiBehaviourSlot)
        {
            Unregister(slot.AIBehaviour?.Setting);
        }
    }

    private void UnregisterRulesets()
    {
        foreach (AIRulesetSlot slot in aiRulesetSlot)
        {
            Unregister(slot.AIRuleset?.Setting);
        }
    }

    private int FindBehaviour(int aiBehaviourID)
    {
        for (int i = 0; i < aiBehaviourSlot.Length; i++)
        {
            if (aiBehaviourSlot[i].AIBehaviour?.ID == aiBehaviourID)
            {
                return i;
            }
        }
        return -1;
    }

    private int FindRuleset(int aiRulesetID)
    {
        for (int i = 0; i < aiRulesetSlot.Length; i++)
        {
            if (aiRulesetSlot[i].AIRuleset?.ID == aiRulesetID)
            {
                return i;
            }
        }
        return -1;
    }

    // Every change of the owner that a listened requirement reads checks the slots.

    public void AttackAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => CheckSlots();

    public void DefenceAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => CheckSlots();

    public void DefenceAttributeIDChanged(Combatant combatant, int attributeID, int id) => CheckSlots();

    public void StatusValueChanged(Combatant combatant, int statusID, int change) => CheckSlots();

    public void StatusEffectChanged(Combatant combatant, int effectID) => CheckSlots();

    public void LevelChanged(Combatant combatant, int level) => CheckSlots();

    public void ClassLevelChanged(Combatant combatant, int level) => CheckSlots();

    public void ClassChanged(Combatant combatant, int classID) => CheckSlots();

    public void AbilitiesChanged(Combatant combatant) => CheckSlots();

    public void EquipmentChanged(Combatant combatant) => CheckSlots();

    public void CombatantGroupChanged(Combatant combatant) => CheckSlots();

    public void CombatantInventoryChanged(Combatant combatant) => CheckSlots();

    public void CombatantBattleStateChanged(Combatant combatant) => CheckSlots();

    public void CombatantActionStateChanged(Combatant combatant) => CheckSlots();

    public void CombatantCastingStateChanged(Combatant combatant) => CheckSlots();

    public void CombatantChoosingStateChanged(Combatant combatant) => CheckSlots();

    public void CombatantTurnStateChanged(Combatant combatant) => CheckSlots();

    public void CombatantGridMoveRangeChanged(Combatant combatant) => CheckSlots();

    public void CombatantResearchChanged(Combatant combatant) => CheckSlots();

    public void CombatantAIChanged(Combatant combatant) => CheckSlots();

    public void CombatantActionBarChanged(Combatant combatant) => CheckSlots();
}
