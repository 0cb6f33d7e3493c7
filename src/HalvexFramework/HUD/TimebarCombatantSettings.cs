using Engine.Mathematics;

namespace HalvexFramework.HUD;

/// <summary>How the combatants of one side stand on a time bar: whether at all, in which combatant HUD's box, moved by how much.</summary>
public class TimebarCombatantSettings : BaseData
{
    public bool enabled = true;

    /// <summary>The combatant HUD definition whose box shows each combatant of the side.</summary>
    public int hudID;

    /// <summary>Added to the combatant's point on the bar.</summary>
    public Vector2 offset = Vector2.zero;
}
