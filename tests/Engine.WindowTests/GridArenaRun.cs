using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace Engine.WindowTests;

/// <summary>What <see cref="GridArenaKeys"/> saw while it played: the walk, the monsters' approach, and where to look on screen.</summary>
internal sealed class GridArenaRun
{
    /// <summary>Aria's start cell, the cells her Move's path showed, and the goal she walked to.</summary>
    public BattleGridCellComponent Start { get; set; } = null!;

    public List<BattleGridCellComponent> Path { get; } = [];

    public BattleGridCellComponent Goal { get; set; } = null!;

    /// <summary>The cells whose centre Aria's object stood on, in turn, from her start cell on.</summary>
    public List<BattleGridCellComponent> Walked { get; } = [];

    /// <summary>Whether her combatant took the goal before her object had walked the path.</summary>
    public bool OnGoalBeforeWalked { get; set; }

    /// <summary>The cell she stood on at the "walk" mark, with the screen points (y down) of her body and her start cell then.</summary>
    public BattleGridCellComponent? MarkedCell { get; set; }

    public Vector2 MarkedAria { get; set; }

    public Vector2 MarkedStart { get; set; }

    /// <summary>Aria's facing once Turn was kept.</summary>
    public float Facing { get; set; }

    /// <summary>The monster whose cell Aria examined.</summary>
    public Combatant? Examined { get; set; }

    /// <summary>The cell Bren's Fire was aimed at, the monsters beside it then, and the cells its affect range showed.</summary>
    public BattleGridCellComponent? FireTarget { get; set; }

    public List<Combatant> FireAround { get; } = [];

    public List<BattleGridCellComponent> FireAffected { get; } = [];

    /// <summary>The text of the question asked before the Fire went off.</summary>
    public string FireQuestion { get; set; } = string.Empty;

    public bool GoblinLeftItsDen { get; set; }

    /// <summary>The console's lines as the fight ended (the arena's end clears them with its game).</summary>
    public List<string> ConsoleAtTheEnd { get; } = [];

    /// <summary>Each monster's least grid distance to a hero over the fight.</summary>
    public Dictionary<Combatant, int> Closest { get; } = [];

    public List<Combatant> Monsters { get; } = [];
}
