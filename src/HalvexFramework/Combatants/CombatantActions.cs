using HalvexFramework.Battles;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant's chosen and running battle actions and action combos; the actions come with battles, so until
/// then nothing is queued or fired and an added action has nothing to be performed by.
/// </summary>
public class CombatantActions : RetainedCombatantPart
{
    private bool blockActionUse;
    private bool isChoosing;
    private bool isWaiting;
    private bool finishedChoosing;
    private bool finishAttackQueue;

    public CombatantActions(Combatant owner)
        : base(owner)
    {
    }

    public event CombatantChanged? ActionStateChanged;

    public event CombatantChanged? CastingStateChanged;

    public event CombatantChanged? ChoosingStateChanged;

    public virtual CombatantActionState ActionState => CombatantActionState.Available;

    public virtual bool IsCasting => false;

    /// <summary>The combatant is choosing an action.</summary>
    public virtual bool IsChoosing
    {
        get => isChoosing;
        set => isChoosing = value;
    }

    /// <summary>The combatant waits for its action to be performed.</summary>
    public virtual bool IsWaiting
    {
        get => isWaiting;
        set => isWaiting = value;
    }

    /// <summary>The combatant has chosen everything for this turn.</summary>
    public virtual bool FinishedChoosing
    {
        get => finishedChoosing;
        set => finishedChoosing = value;
    }

    /// <summary>The combatant is about to choose: its turn start runs before its choice begins.</summary>
    public bool IsPreChoosing => false;

    /// <summary>All queued actions of the combatant are performed before its time bar fills again.</summary>
    public bool FinishAttackQueue
    {
        get => finishAttackQueue;
        set => finishAttackQueue = value;
    }

    /// <summary>Whether the combatant may begin choosing now; the battle lets nobody choose until battles come.</summary>
    public virtual bool CanChoose => false;

    /// <summary>Whether the combatant's own state lets a queued action of it be performed now; nothing holds one back until the action flow comes.</summary>
    public virtual bool AllowPerformingAction(bool autoAttack) => true;

    /// <summary>The battle dropped the combatant's queued actions.</summary>
    public virtual void Removed()
    {
    }

    /// <summary>The number of queued actions.</summary>
    public virtual int Count => 0;

    /// <summary>An action was handed to the battle and has not finished.</summary>
    public virtual bool Fired => false;

    /// <summary>Whether the combatant's selecting highlight shows on its cells.</summary>
    public virtual bool IsSelectingCellHighlight => false;

    /// <summary>The combatant may use no actions now, while a grid command runs; a change shows in its HUDs.</summary>
    public bool BlockActionUse
    {
        get => blockActionUse;
        set
        {
            if (value != blockActionUse)
            {
                blockActionUse = value;
                Owner.UI.MarkChange();
            }
        }
    }

    /// <summary>Cancels the action the combatant is casting, when it may be cancelled.</summary>
    public virtual void CancelCast()
    {
    }

    /// <summary>Fills the action combos from the battle settings and the definition.</summary>
    public virtual void InitActionCombos()
    {
    }

    public virtual void Tick(float battleTime)
    {
    }

    /// <summary>Marks the combatant as not finished choosing its actions.</summary>
    public virtual void ClearFinishedChoosing() => FinishedChoosing = false;

    /// <summary>Drops the chosen and queued actions.</summary>
    public virtual void Clear(bool start)
    {
    }

    /// <summary>Makes the combatant available for actions again.</summary>
    public virtual void SetAvailable()
    {
    }

    /// <summary>
    /// Starts choosing, with <paramref name="newTurn"/> after a new turn: the player through the battle menu when
    /// <paramref name="autoCallMenu"/>, others through their AI. Choosing comes with the action flow; until then nobody chooses.
    /// </summary>
    public virtual void Choose(bool newTurn, bool autoCallMenu)
    {
    }

    /// <summary>As <see cref="Choose"/>, but the AI chooses also for a player-controlled combatant.</summary>
    public virtual void ChooseAuto(bool newTurn)
    {
    }

    /// <summary>Adds the chosen action, with <paramref name="newTurn"/> as the first of a new turn.</summary>
    public virtual void Add(BaseAction? action, bool newTurn)
    {
    }

    /// <summary>Hands the next queued action to the battle; false when none is queued.</summary>
    public virtual bool DequeueNextAction() => false;

    /// <summary>Shows (while choosing) or removes the selecting highlight on the combatant's cells.</summary>
    public virtual void SelectingGridHighlight(bool doHighlight)
    {
    }

    public void FireActionStateChanged() => ActionStateChanged?.Invoke(Owner);

    public void FireCastingStateChanged() => CastingStateChanged?.Invoke(Owner);

    public void FireChoosingStateChanged() => ChoosingStateChanged?.Invoke(Owner);
}
