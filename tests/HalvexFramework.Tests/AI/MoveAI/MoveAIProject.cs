using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.BattleManager;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.AI.MoveAI;

/// <summary>
/// Aria in the player's group at the origin and aggressive monsters of the enemy faction placed where a test says, all live
/// in the scene; a monster's move AI walks with a simple mover at a fixed speed of 2 a second.
/// </summary>
public abstract class MoveAIProject : BattleProject
{
    internal ArenaCombatant Aria { get; }

    protected MoveAIProject()
    {
        Start();
        Aria = Place(Hero(), Vector3.zero);
    }

    internal static ArenaCombatant Place(ArenaCombatant combatant, Vector3 position)
    {
        var body = new GameObject(combatant.GetName());
        body.transform.position = position;
        combatant.GameObject = body;
        Halvex.Game.Combatants!.Add(combatant, false);
        return combatant;
    }

    /// <summary>An aggressive monster at the position.</summary>
    internal static ArenaCombatant Monster(string name, Vector3 position, Group? group = null)
    {
        ArenaCombatant monster = Place(Enemy(name, group ?? new Group(Enemies)), position);
        monster.IsAggressive = true;
        return monster;
    }

    /// <summary>A move AI that walks at 2 a second and sees all round within 20.</summary>
    internal static MoveAISetting Walker(Action<MoveAISetting>? change = null)
    {
        var setting = new MoveAISetting("walker") { compAdd = true };
        foreach (HalvexFramework.Controls.MoveSpeed speed in new[] { setting.followSpeed, setting.giveWaySpeed, setting.huntingSpeed, setting.fleeSpeed, setting.waypointSpeed })
        {
            speed.type = HalvexFramework.Controls.MoveSpeedType.Value;
            speed.speed = 2;
        }
        change?.Invoke(setting);
        return setting;
    }

    internal static MoveAISetting Seeing(Action<MoveAISetting>? change = null) => Walker(setting =>
    {
        setting.useDetection = true;
        setting.detection = [new MoveDetection()];
        setting.detectionTimeout = 0;
        change?.Invoke(setting);
    });

    internal static MoveAIComponent Give(Combatant combatant, MoveAISetting setting) => setting.AddAIMover(combatant)!;

    internal static float Distance(Combatant a, Combatant b) =>
        Vector3.Distance(a.GameObject!.transform.position, b.GameObject!.transform.position);
}
