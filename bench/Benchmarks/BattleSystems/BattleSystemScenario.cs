using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace Benchmarks.BattleSystems;

/// <summary>
/// A battle of the sample project under one system: four heroes and four monsters whose choices are at once
/// (each reuses one action that runs for two frames), the turn values and time bars from the sample's speed
/// formulas. One engine frame runs the whole framework tick, the battle's system among it.
/// </summary>
public sealed class BattleSystemScenario
{
    private readonly List<Combatant> combatants = [];

    public BattleSystemScenario(HalvexProjectAsset project, BattleSystemType type)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Group heroes = Halvex.Game.ActiveGroup;
        var monsters = new Group(1);
        for (int i = 0; i < 8; i++)
        {
            Group group = i < 4 ? heroes : monsters;
            var combatant = new LoopingCombatant(i < 4 ? i % 3 : 3 + (i % 3), group);
            group.Join(combatant, false, false);
            combatants.Add(combatant);
        }
        Battle battle = Halvex.Battle!;
        battle.Join(combatants);
        battle.SetType(type);
        battle.StartBattle(true);
        if (type == BattleSystemType.RealTime)
        {
            // Real time asks nobody to choose: the AI does on its own.
            foreach (Combatant combatant in combatants)
            {
                combatant.Actions.ChooseAuto(false);
            }
        }
        // The first frames build the turn order and grow the kept lists; measure after them.
        for (int i = 0; i < 60; i++)
        {
            RunFrame();
        }
    }

    public IReadOnlyList<Combatant> Combatants => combatants;

    /// <summary>How many actions have been performed so far.</summary>
    public int Performed
    {
        get
        {
            int performed = 0;
            foreach (Combatant combatant in combatants)
            {
                performed += ((LoopingActions)combatant.Actions).Action.Performed;
            }
            return performed;
        }
    }

    public void RunFrame() => EngineHost.RunFrame();

    private sealed class LoopingCombatant : Combatant
    {
        public LoopingCombatant(int definition, Group group)
        {
            BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
            Init();
            // Every hero chooses by AI, so nobody waits for a menu.
            AI.AIControlled = true;
        }

        protected override CombatantActions CreateActions() => new LoopingActions(this);
    }

    /// <summary>Chooses its one action again whenever asked; in real time it chooses again as soon as it is idle.</summary>
    private sealed class LoopingActions : CombatantActions
    {
        private CombatantActionState state = CombatantActionState.Available;

        public LoopingActions(Combatant owner)
            : base(owner)
        {
            Action = new LoopingAction(owner, this);
        }

        public LoopingAction Action { get; }

        public override CombatantActionState ActionState => state;

        public void SetState(CombatantActionState value) => state = value;

        public override bool CanChoose =>
            !Owner.Status.IsDead && !IsChoosing && state == CombatantActionState.Available && Halvex.Battle.CanChoose(Owner);

        public override void Choose(bool newTurn, bool autoCallMenu) => ChooseAuto(newTurn);

        public override void ChooseAuto(bool newTurn)
        {
            if (newTurn)
            {
                Owner.Battle.InitNewTurn(true);
            }
            Add(Action.Reset(), false);
        }

        public override void Add(BaseAction? action, bool newTurn)
        {
            IsChoosing = false;
            if (action != null)
            {
                Owner.Battle.UsedActionBar += action.actionCost;
                // Its one action uses up its bar: its choosing is finished for this turn.
                FinishedChoosing = Halvex.Battle.IsActiveTime;
            }
            Halvex.Battle.Actions.Add(action);
        }
    }

    private sealed class LoopingAction(Combatant user, LoopingActions actions) : BaseAction(user)
    {
        private int framesLeft;

        public int Performed { get; private set; }

        public LoopingAction Reset()
        {
            notifiedFinished = false;
            isPerforming = false;
            framesLeft = 2;
            actionCost = Halvex.Battle.System is ActiveTimeBattle activeTime ? activeTime.actionBorder : Halvex.Battle.IsRealTime ? 0 : 1;
            return this;
        }

        public override bool IsType(ActionType type) => type == ActionType.Attack;

        public override void PerformAction()
        {
            Performed++;
            actions.SetState(CombatantActionState.InAction);
            Halvex.Battle.Actions.AddActive(this);
        }

        public override void Tick()
        {
            if (--framesLeft > 0)
            {
                return;
            }
            Combatant owner = User!;
            CombatantBattle bar = owner.Battle;
            bar.UsedActionBar -= actionCost;
            bar.ActionBar -= actionCost;
            if (Halvex.Battle.IsTurnBased || Halvex.Battle.IsPhase)
            {
                bar.TurnValue = 0;
                bar.ReceiveActionsPerTurn = bar.UsedActionBar >= bar.ActionBar;
            }
            actions.SetState(CombatantActionState.Available);
            actions.IsWaiting = false;
            actions.FinishedChoosing = false;
            Halvex.Battle.Actions.RemoveActive(this);
            Halvex.Battle.Actions.Finished(this);
            if (Halvex.Battle.IsRealTime)
            {
                actions.ChooseAuto(false);
            }
        }
    }
}
