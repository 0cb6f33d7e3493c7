using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Grid.Formations;

/// <summary>
/// A 4 × 6 grid for one group's formation: the leader at row 1, column 0, its positions offsets from there; the
/// members' status effects write "name call", "name break", "name finished" or "name unfinished" into the log.
/// A member is a tank when its own variable "tank" is set, which positions with requirements ask for.
/// </summary>
public abstract class FormationFixture : BattleFixture
{
    internal static readonly string[] EffectNames = ["call", "break", "finished", "unfinished"];

    internal readonly Group Pack = new(1);

    protected FormationFixture()
    {
        UseGrid(4, 6);
        Halvex.StatusEffects!.data = [new StatusEffectSetting(), new StatusEffectSetting(), new StatusEffectSetting(), new StatusEffectSetting()];
        Halvex.StatusEffects.SetRealIDs();
    }

    internal GroupGridFormation Formation => Pack.GridFormation;

    internal FormationMember Member(string name, int row, int column, bool tank = false)
    {
        var member = new FormationMember(Pack, name, Log);
        member.Grid.Cell = Cell(row, column);
        member.Battle.StartBattle();
        if (tank)
        {
            member.Variables.Set("tank", true);
        }
        return member;
    }

    internal static SimpleCombatantRequirement Tank() => new()
    {
        useObjectVariable = true,
        condition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("tank"), type = GameVariableType.Bool }] },
    };

    internal static BattleGridFormationPosition Place(int row, int column, int priority = 0) => new(new CubeCoord(row, column, 0)) { priority = priority };

    /// <summary>A formation of the places whose effects are the four logged ones.</summary>
    internal static BattleGridFormation Of(params BattleGridFormationPosition[] places) => new("Test")
    {
        position = places,
        callEffect = [Cast(0)],
        breakEffect = [Cast(1)],
        finishedEffect = [Cast(2)],
        endFinishedEffect = [Cast(3)],
    };

    private static StatusEffectCast Cast(int id) => new() { effectID = id, effectCast = EffectCast.Add };

    /// <summary>Makes the formations the project's list and starts the first for the pack led by the leader.</summary>
    internal GroupGridFormation Start(Combatant leader, params BattleGridFormation[] formations)
    {
        Halvex.BattleGridFormations!.data = formations;
        Halvex.BattleGridFormations.SetRealIDs();
        Formation.InitFormation(0, leader);
        return Formation;
    }

    /// <summary>The effect lines of the log.</summary>
    internal List<string> Effects() => [.. Log.Where(line => EffectNames.Contains(line[(line.IndexOf(' ') + 1)..]))];

    /// <summary>Each position in order as its definition index, ":" and its member's name, or "-" when free.</summary>
    internal string Holders() => string.Join(" ", Formation.Positions.Select(p => p.index + ":" + (p.combatant?.GetName() ?? "-")));
}
