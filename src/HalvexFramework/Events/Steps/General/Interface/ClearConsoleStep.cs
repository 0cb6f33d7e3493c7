/*
 * Empties console text as one step of an event. Execute picks the target, either the game console
 * or the console of each combatant found through usedObject, and Clear then chooses between a full
 * wipe and a single console type. Each branch, even one that clears nothing, ends at StepFinished,
 * so the event goes on at next.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Events.Steps;

/// <summary>Removes all lines, or the lines of one console type, from the game console or from combatants' consoles.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ClearConsoleStep : BaseEventStep
{
    public bool all;

    /// <summary>
    /// Read only while all is false.
    /// </summary>
    [HalvexEditorInfo(HalvexDataType.ConsoleType)]
    public int typeID;

    public bool useCombatantConsole;

    public EventObjectSetting? usedObject;

    public override void Execute(BaseEvent baseEvent)
    {
        if (!useCombatantConsole)
        {
            Clear(Halvex.Game.Console);
        }
        // Combatant consoles that are off clear nothing.
        else if (Halvex.ConsoleSettings is { useCombatantConsoles: true })
        {
            if (usedObject == null)
            {
                ReportMissing(nameof(usedObject), baseEvent, "no console is cleared");
            }
            else
            {
                foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
                {
                    // A null combatant, or one without a console, is skipped so that the others in
                    // the list are still cleared.
                    if (combatant?.Console is { } console)
                    {
                        Clear(console);
                    }
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    private void Clear(ConsoleHandler console)
    {
        if (all)
        {
            console.Clear();
        }
        else
        {
            console.Clear(typeID);
        }
    }
}
