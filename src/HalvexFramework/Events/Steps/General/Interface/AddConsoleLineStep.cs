/*
 * Builds one line of text and adds it to a console, then goes on at next at once. Execute takes
 * the text for the language, replaces the actor codes and then the variable codes, the latter from
 * the holder that GetVariableHandler picks by origin. The finished line goes either to the
 * consoles of the selected combatants or to the game console, not to both.
 */
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Adds a line of a console type to the game console, or to the consoles of chosen combatants.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class AddConsoleLineStep : BaseEventStep
{
    [HalvexEditorInfo(HalvexDataType.ConsoleType)]
    public int typeID;

    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public string[] text = LanguageTexts.Of(string.Empty);

    public bool useCombatantConsole;

    public EventObjectSetting? usedObject;

    public override void Execute(BaseEvent baseEvent)
    {
        // The variable codes are replaced in the result of the actor pass, so codes that an actor
        // text brings in are seen by the second pass too.
        string line = TextHelper.ReplaceActorSpecials(LanguageTexts.Text(text), baseEvent);
        line = TextHelper.ReplaceSpecials(line, GetVariableHandler(baseEvent));
        // Both the step's flag and the global setting must be on; if either is off, or the
        // settings are missing, the else branch takes the line.
        if (useCombatantConsole && Halvex.ConsoleSettings is { useCombatantConsoles: true })
        {
            // A missing selection is reported and the line is dropped rather than sent to the game
            // console; the event still goes on.
            if (usedObject == null)
            {
                ReportMissing(nameof(usedObject), baseEvent, "no console gets the line");
            }
            else
            {
                foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
                {
                    // Null entries and combatants without a console are skipped, and the others
                    // still get the line.
                    combatant?.Console?.AddLine(line, typeID);
                }
            }
        }
        else
        {
            // Combatant consoles that are off leave the line to the game console.
            ConsoleHandler console = Halvex.Game.Console;
            if (console.Enabled)
            {
                console.AddLine(line, typeID);
            }
        }
        baseEvent.StepFinished(next);
    }

    /// <summary>Whose variables fill the text codes; the game's when an object yields none. Selected data may yield none.</summary>
    public VariableHandler? GetVariableHandler(BaseEvent baseEvent)
    {
        switch (origin)
        {
            case VariableOrigin.Local:
                return baseEvent.Variables;
            // Without useObject the holder is looked up in the scene by objectID, and fromObject
            // is ignored.
            case VariableOrigin.Object when !useObject:
                return Halvex.Game.Scene.GetObjectVariables(objectID);
            case VariableOrigin.Object:
                if (fromObject != null)
                {
                    foreach (GameObject obj in fromObject.GetObject(baseEvent))
                    {
                        // Missing objects are passed over so that a later object in the selection
                        // can still supply the variables.
                        if (EngineObject.IsMissing(obj))
                        {
                            continue;
                        }
                        // The first component that has its variables yet, not merely the first component.
                        foreach (ObjectVariablesComponent component in obj.GetComponentsInChildren<ObjectVariablesComponent>())
                        {
                            if (component.HandlerExists())
                            {
                                return component.GetHandler();
                            }
                        }
                    }
                }
                // Reached when fromObject is unset or no selected object has a component with
                // existing variables.
                return Halvex.Game.Variables;
            case VariableOrigin.Selected:
                return EventVariables.GetHandler(baseEvent, origin, selectedKey, useObject, fromObject, objectID, nameof(fromObject));
            default:
                return Halvex.Game.Variables;
        }
    }
}
