using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Behaviours;

/// <summary>Turns its scene object into a combatant of a new group, and names the battle component its battles use.</summary>
public class AddCombatant : Behaviour
{
    public BattleSystemType battleType = BattleSystemType.TurnBased;

    public int factionID;

    public CombatantInit combatantSetting = new();

    public GameObject? battleComponentObject;
    public bool setBCPos;
    public bool setBCRot;
    public bool useNearestArena;

    /// <summary>Read when the combatant's object is set up: the own move AI, none, or the definition's.</summary>
    public bool blockMoveAI;
    public bool ownMoveAI;
    public int moveAIID;

    public bool randomWaypointOrder;
    public GameObject?[] waypoints = [];

    private Combatant? created;

    /// <summary>The combatant this component made; none before it starts or when its object had one already.</summary>
    public Combatant? Combatant => created;

    protected override void Start()
    {
        if (GetComponent<CombatantComponent>() != null)
        {
            return;
        }
        var group = new Group(factionID);
        if (combatantSetting?.Create(group) is not { } combatant)
        {
            return;
        }
        created = combatant;
        combatant.GameObject = gameObject;
        group.BattleType = battleType;
        if (waypoints.Length > 0)
        {
            combatant.Object.MoveAI?.SetWaypoints(waypoints, randomWaypointOrder);
        }
        if (combatant.Object.Component is { } component)
        {
            component.addCombatantComponent = this;
        }
    }

    /// <summary>The battle component for a battle of this combatant at the place.</summary>
    public BattleComponent GetBattleComponent(Vector3 position, Vector3 rotation) => GetBattleComponent(position, rotation, out _);

    internal BattleComponent GetBattleComponent(Vector3 position, Vector3 rotation, out bool created)
    {
        var component = BattleComponent.Find(battleComponentObject, setBCPos, setBCRot, useNearestArena, position, rotation, "_Battle", out created);
        component.battleType = battleType;
        return component;
    }
}
