/*
 * Keeps two views of the same calls: Changes logs each one in order, while Blinking holds just the
 * combatants whose latest call switched them on.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>The target marking as a recording double: which combatants blink now, and every change.</summary>
internal sealed class RecordingBlinks : ITargetBlinking
{
    public HashSet<Combatant> Blinking { get; } = [];

    public List<string> Changes { get; } = [];

    public void Blink(Combatant combatant, bool doBlink)
    {
        // Logged before the set is touched, so switching on a combatant that blinks already still
        // adds an entry.
        Changes.Add((doBlink ? "on " : "off ") + combatant.GetName());
        if (doBlink)
        {
            Blinking.Add(combatant);
        }
        else
        {
            Blinking.Remove(combatant);
        }
    }

    public string Names => string.Join(" ", Blinking.Select(c => c.GetName()).Order(StringComparer.Ordinal));
}
