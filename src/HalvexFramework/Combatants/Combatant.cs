using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>A character in play; its parts come with their subsystems.</summary>
public class Combatant
{
    private Group? group;
    private VariableHandler? variableHandler;
    private GameObject? gameObject;
    private List<ICombatantTrigger>? triggers;

    public bool HasGroup => group != null;

    /// <summary>The combatant's status values; none until its status is set up.</summary>
    public IStatusValueOwner? Status { get; set; }

    public bool HasVariables => variableHandler != null;

    /// <summary>The combatant's object in the scene; none while it is not spawned.</summary>
    public GameObject? GameObject
    {
        get => gameObject;
        set
        {
            gameObject = value;
            triggers = null;
        }
    }

    /// <summary>The trigger areas on the combatant's object and its children, inactive ones included; searched on first use.</summary>
    public IReadOnlyList<ICombatantTrigger> Triggers
    {
        get
        {
            if (triggers == null)
            {
                triggers = [];
                gameObject?.GetComponentsInChildren(true, triggers);
            }
            return triggers;
        }
    }

    /// <summary>The combatant's group; a combatant without one joins a new empty group of faction 0.</summary>
    public Group Group
    {
        get
        {
            if (group == null)
            {
                new Group().Join(this, false, false);
            }
            return group!;
        }
    }

    public void SetGroup(Group? group)
    {
        this.group = group;
    }

    /// <summary>The variables of the object-variables component on the combatant's object, else its own, made empty on first use.</summary>
    public VariableHandler Variables
    {
        get => variableHandler ??= ComponentHelper.GetInChildren<ObjectVariablesComponent>(gameObject)?.GetHandler()
                                   ?? new VariableHandler(false);
        set => variableHandler = value;
    }
}
