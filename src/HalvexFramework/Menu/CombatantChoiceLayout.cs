using Engine.ImmediateGUI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Menu;

/// <summary>How a combatant is shown as a choice: its name and icon. Its other keys are written back as they were read.</summary>
public class CombatantChoiceLayout : BaseRetainedData
{
    public ChoiceContent GetChoiceContent(Combatant combatant) => new(new GUIContent(combatant.GetName(), combatant.GetIcon()));
}
