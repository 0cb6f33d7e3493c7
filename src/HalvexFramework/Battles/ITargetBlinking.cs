using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Shows or hides the marking of a targeted combatant; the target highlight provides it.</summary>
public interface ITargetBlinking
{
    void Blink(Combatant combatant, bool doBlink);
}
