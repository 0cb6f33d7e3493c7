using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Game.Hosting.Soak;

/// <summary>
/// While a hero's target list is open, every combatant of the battle stands inside the camera's view and no box
/// covers the centre of its body, so the player sees whom she chooses.
/// </summary>
public sealed class SoakViewCheck : ISoakCheck
{
    // The camera may still be moving to its place as the list opens.
    private const int SettleFrames = 30;

    private readonly List<(GUIBox Box, Rect Place)> shown = [];
    private readonly List<Combatant> fighters = [];
    private GUIBox? list;
    private int opened;

    public SoakFault? AfterFrame(int frame, SoakInput input)
    {
        SoakScreen.ShownBoxes(shown);
        GUIBox? targets = null;
        foreach ((GUIBox box, Rect _) in shown)
        {
            if (box.Focused && box.Content?.ControlInterface is ActiveBattleMenu { Mode: BattleMenuMode.Target })
            {
                targets = box;
            }
        }
        if (targets != list)
        {
            list = targets;
            opened = frame;
        }
        if (targets == null || frame - opened < SettleFrames)
        {
            return null;
        }
        SoakScreen.Fighters(fighters);
        var screen = new Rect(0, 0, Screen.width, Screen.height);
        foreach (Combatant fighter in fighters)
        {
            if (fighter.GameObject is not { } body)
            {
                continue;
            }
            if (SoakScreen.OnScreen(SoakScreen.BodyCentre(body)) is not { } centre || !screen.Contains(centre))
            {
                return new SoakFault("every combatant in view while a target list is open",
                    fighter.GetName() + " stands outside the camera's view while " + BoxOpenedOutput.Line(targets) + " is open");
            }
            foreach ((GUIBox box, Rect place) in shown)
            {
                if (box.settings.showBox && !box.IsTooltip && place.Contains(centre))
                {
                    return new SoakFault("every combatant in view while a target list is open",
                        "\"" + box.settings.name + "\" covers " + fighter.GetName() + "'s body while " + BoxOpenedOutput.Line(targets) + " is open");
                }
            }
        }
        return null;
    }

    public void SceneLoaded() => list = null;
}
