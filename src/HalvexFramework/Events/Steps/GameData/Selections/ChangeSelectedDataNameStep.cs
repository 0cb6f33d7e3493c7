/*
 * Renames in two passes: Collect first flattens the value stored under the key into a list, then
 * Execute sets the same text on each entry. The list is a field reused between runs, so Execute
 * empties it before the step finishes.
 */
using System.Collections;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Gives the combatants and content stored under a key a new name ("%n" stands for the current one), or their
/// defined names back.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeSelectedDataNameStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public bool reset;
    public StringValue name = new();

    private readonly List<IRenameable> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        Collect(baseEvent.SelectedData.Get(selectedKey.GetValue()), found);
        string text = reset ? string.Empty : name.GetValue();
        foreach (IRenameable renamed in found)
        {
            renamed.SetName(text);
        }
        found.Clear();
        baseEvent.StepFinished(next);
    }

    private static void Collect(object? value, List<IRenameable> list)
    {
        switch (value)
        {
            case IRenameable renameable:
                // Something reached by two paths is renamed once; otherwise "%n+" would turn
                // "Sword" into "Sword++".
                if (!list.Contains(renameable))
                {
                    list.Add(renameable);
                }
                break;
            case GameObject obj:
                // Goes through Collect again, so an object without a combatant gives null, which
                // matches no case and adds nothing.
                Collect(ComponentHelper.GetCombatant(obj), list);
                break;
            case BaseAction action:
                Collect(action.Shortcut, list);
                break;
            // A string is enumerable too and would be walked character by character; nested lists
            // are followed to any depth.
            case IEnumerable entries and not string:
                foreach (object? entry in entries)
                {
                    Collect(entry, list);
                }
                break;
        }
    }

    public override string GetNodeDetails() => selectedKey.GetInfoText() + ": " + (reset ? "Reset" : name.GetInfoText());
}
