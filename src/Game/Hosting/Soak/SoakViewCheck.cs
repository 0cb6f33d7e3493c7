using System.Globalization;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace Game.Hosting.Soak;

/// <summary>
/// While a hero's target list is open, every combatant of the battle stands inside the camera's view and no box
/// covers the centre of its body, so the player sees whom she chooses. The cases a player brings about herself, or
/// that no placement of boxes avoids, are named: the battle camera switched off (C) leaves the view where she left
/// it; and a fighter's plate, which hangs over its own body, may show over one who stands right by it (in melee
/// the bodies meet on the screen), or for the frame in which its fighter falls.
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
        if (targets == null || frame - opened < SettleFrames || HalvexFramework.Halvex.Battle.Camera is { ToggleState: false })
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
            if (SoakScreen.OnScreen(HalvexFramework.Utilities.TransformHelper.BodyCentre(body)) is not { } centre || !screen.Contains(centre))
            {
                return new SoakFault("every combatant in view while a target list is open",
                    fighter.GetName() + " stands outside the camera's view while " + BoxOpenedOutput.Line(targets) + " is open");
            }
            foreach ((GUIBox box, Rect place) in shown)
            {
                // A fighter's own plate over its body names it; it hides nobody.
                bool ownPlate = box.Content is HalvexFramework.HUD.CombatantHUDContent hud && hud.Combatant == fighter;
                if (box.settings.showBox && !box.IsTooltip && !ownPlate && place.Contains(centre) && !PlateOfOneBeside(box, fighter))
                {
                    return new SoakFault("every combatant in view while a target list is open",
                        "\"" + box.settings.name + "\" " + Place(place) + " covers " + fighter.GetName() + "'s body at " + Point(centre) + " while " + BoxOpenedOutput.Line(targets) + " is open");
                }
            }
        }
        return null;
    }

    public void SceneLoaded() => list = null;

    // The plate's fighter stands within a step of the covered one, so their bodies meet on the screen.
    private const float Beside = 2.5f;

    private static bool PlateOfOneBeside(GUIBox box, Combatant covered)
    {
        if (box.AtObject is not { } at || covered.GameObject is not { } coveredBody || HalvexFramework.Halvex.Game.Combatants is not { } all)
        {
            return false;
        }
        foreach (Combatant owner in all.Combatants)
        {
            if (owner != covered && owner.GameObject is { } body && at.transform.IsChildOf(body.transform))
            {
                // A plate goes with its fighter's fall, in the frame after.
                return owner.Status.IsDead || (body.transform.position - coveredBody.transform.position).magnitude <= Beside;
            }
        }
        return false;
    }

    private static string Whole(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);

    private static string Point(Vector2 at) => "(" + Whole(at.x) + ", " + Whole(at.y) + ")";

    private static string Place(Rect place) => "(" + Whole(place.x) + ", " + Whole(place.y) + ", " + Whole(place.width) + " × " + Whole(place.height) + ")";
}
