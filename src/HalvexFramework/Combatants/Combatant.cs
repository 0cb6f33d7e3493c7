using Engine.Objects;
using HalvexFramework.Game;

namespace HalvexFramework.Combatants;

/// <summary>A character in play; its parts come with their subsystems.</summary>
public class Combatant
{
    private Group? group;
    private VariableHandler? variableHandler;
    private GameObject? gameObject;

    public bool HasGroup => group != null;

    public bool HasVariables => variableHandler != null;

    /// <summary>The combatant's object in the scene; none while it is not spawned.</summary>
    public GameObject? GameObject
    {
        get => gameObject;
        set => gameObject = value;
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

    /// <summary>The combatant's own variables, made empty on first use.</summary>
    public VariableHandler Variables
    {
        get => variableHandler ??= new VariableHandler(false);
        set => variableHandler = value;
    }
}
