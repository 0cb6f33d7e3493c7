using Engine.Mathematics;
using HalvexFramework.Battles;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes a combatant or a combatant group and spawns its leader at a position, with the other battle members when asked.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SpawnCombatantStep : BaseEventStep
{
    public EventVector3 position = new();
    public bool setRotation;
    public EventFloat? rotation;
    public bool setScale;
    public EventVector3? scale;
    public BattleSystemType battleType = BattleSystemType.TurnBased;
    public BattleCombatant combatantSetting = new();

    /// <summary>Also the group's other battle members not in the scene yet.</summary>
    public bool spawnAll;

    protected internal override string? MissingRecord =>
        setRotation && rotation == null ? nameof(rotation) : setScale && scale == null ? nameof(scale) : null;

    public override void Execute(BaseEvent baseEvent)
    {
        if (combatantSetting.GetGroup() is { } group)
        {
            group.BattleType = battleType;
            Vector3 at = position.GetValue(baseEvent);
            bool turn = setRotation && rotation != null;
            bool scaled = setScale && scale != null;
            group.Leader?.Object.Spawn(at, turn, turn ? rotation!.GetValue(baseEvent) : 0, scaled, scaled ? scale!.GetValue(baseEvent) : Vector3.one);
            if (spawnAll)
            {
                group.SpawnGroup(true, true);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => combatantSetting.GetInfoText() + ": " + position.GetInfoText();
}
