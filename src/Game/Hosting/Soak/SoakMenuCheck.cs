/*
 * Goes through the shown boxes after a frame and returns the first clash it meets: two boxes
 * taking the keys, or two battle menus with the same owner and box name.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Game.Hosting.Soak;

/// <summary>At most one battle menu box per combatant, and at most one box that takes the keys.</summary>
public sealed class SoakMenuCheck : ISoakCheck
{
    private readonly List<(GUIBox Box, Engine.Mathematics.Rect Place)> shown = [];
    private readonly Dictionary<(Combatant, string), GUIBox> menus = [];

    public SoakFault? AfterFrame(int frame, SoakInput input)
    {
        SoakScreen.ShownBoxes(shown);
        // Emptied on each call, so a menu reopened as a new box in a later frame is no duplicate.
        menus.Clear();
        GUIBox? focused = null;
        foreach ((GUIBox box, _) in shown)
        {
            // A focused box that is not controlable does not count as taking the keys.
            if (box.Focused && box.Controlable)
            {
                if (focused != null && focused != box)
                {
                    return new SoakFault("one box takes the keys", "\"" + focused.settings.name + "\" and \"" + box.settings.name + "\" both take the keys");
                }
                focused = box;
            }
            if (box.Content?.ControlInterface is ActiveBattleMenu menu)
            {
                // Differently named menus of one combatant may be open together, since the box
                // name is part of the key.
                if (menus.TryGetValue((menu.Owner, box.settings.name), out GUIBox? other) && other != box)
                {
                    return new SoakFault("one battle menu per combatant",
                        "two \"" + box.settings.name + "\" boxes are open for " + menu.Owner.GetName() + ": " + BoxOpenedOutput.Line(other) + " / " + BoxOpenedOutput.Line(box));
                }
                menus[(menu.Owner, box.settings.name)] = box;
            }
        }
        return null;
    }

    public void SceneLoaded()
    {
    }
}
