namespace HalvexFramework.Combatants;

/// <summary>A combatant's battle AI state: whether the AI plays it, and its behaviour and ruleset slots, which come with the AI.</summary>
public class CombatantAI : RetainedCombatantPart
{
    private bool aiControlled;
    private bool blocked;

    public CombatantAI(Combatant owner)
        : base(owner)
    {
        aiControlled = owner.Setting.aiControlled;
        blocked = owner.Setting.aiStartBlocked;
    }

    /// <summary>The AI content or slots of the combatant changed.</summary>
    public event CombatantChanged? Changed;

    /// <summary>Whether a member of the player's group may be played by the AI.</summary>
    public bool AIControlled
    {
        get => aiControlled;
        set => aiControlled = value;
    }

    public bool Blocked
    {
        get => blocked;
        set => blocked = value;
    }

    /// <summary>The number of AI behaviour slots, equipped or not.</summary>
    public virtual int AIBehaviourSlotCount => 0;

    public virtual int AIRulesetSlotCount => 0;

    /// <summary>Whether a behaviour or ruleset of exactly the AI type is equipped.</summary>
    public virtual bool IsAITypeEquipped(int aiTypeID) => false;

    public virtual bool IsAIBehaviourEquipped(int aiBehaviourID) => false;

    public virtual bool IsAIRulesetEquipped(int aiRulesetID) => false;

    /// <summary>Makes the behaviour and ruleset slots from the definition.</summary>
    public virtual void Init()
    {
    }

    public virtual void Tick(float battleTime)
    {
    }

    /// <summary>Real-time battles: the combatant to counter-attack next.</summary>
    public Combatant? RealTimeCounterTarget { get; set; }

    /// <summary>Real-time battles: seconds left until the next automatic choice.</summary>
    public float RealTimeTimeout { get; set; }

    /// <summary>Forgets the counter target and starts the real-time timeout anew.</summary>
    public virtual void Clear()
    {
        RealTimeCounterTarget = null;
        RealTimeTimeout = Owner.Setting.aiTimeout;
    }

    /// <summary>The action the AI picks against the allies and enemies; none until the AI's choice comes with its behaviours.</summary>
    public virtual Battles.BaseAction? GetAction(List<Combatant> allies, List<Combatant> enemies) => null;

    /// <summary>The seconds left before the combatant chooses by AI.</summary>
    public float DecisionTime { get; set; }

    /// <summary>Counts the decision time down and starts the choice when it runs out.</summary>
    public virtual void TickDecisionTime(float battleTime, bool checkConditions)
    {
    }

    public void FireChanged() => Changed?.Invoke(Owner);
}
