using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The settings of a time bar HUD: a bar image along which every combatant of an active-time battle stands at its
/// time bar value, with extra stretches for the menu and action borders and, when set, a cast time stretch.
/// </summary>
public class TimebarHUDSetting : BaseHUDSetting
{
    public bool noFlash;
    public bool useTitle;
    public string[]? title;
    public DisplayImage barImage = new();
    public Vector2 emptyTimebarPosition = Vector2.zero;
    public Vector2 maxTimebarPosition = Vector2.zero;
    public bool useMenuBorder;
    public Vector2 menuBorderPosition = Vector2.zero;
    public bool useActionBorder;
    public Vector2 actionBorderPosition = Vector2.zero;
    public bool showCastTime;
    public Vector2 emptyCastPosition = Vector2.zero;
    public Vector2 fullCastPosition = Vector2.zero;
    public Game.VariableCondition variableCondition = new();
    public HUDImageSettings image = new();
    public TimebarCombatantSettings playerCombatants = new();
    public TimebarCombatantSettings allyCombatants = new();
    public TimebarCombatantSettings enemyCombatants = new();

    public override bool IsType(HUDType type) => type == HUDType.Timebar;

    public override string GetTitle(IContentSimple? content) => Title(useTitle, title);

    public override bool IsVisible(HUDInstance instance) =>
        Halvex.Game.Running && Halvex.Battle.IsActiveTime && Halvex.Battle.InBattle && variableCondition.CheckVariables();

    public override GUIBoxContent? CreateContent(HUDSetting hud) => new TimebarHUDContent(this);

    public override HUDInstance? CreateInstance(HUDSetting hud) => new TimebarHUDInstance(hud, this);

    public override string? DataFault() => TitleFault(useTitle, title);

    /// <summary>
    /// The combatant HUD whose box shows the combatant, by its side (player-controlled, an enemy of the player's
    /// leader, else an ally); none for a disabled side or a HUD that is no combatant HUD. The offset is set only with a HUD.
    /// </summary>
    public virtual HUDSetting? GetHUDFor(Combatant combatant, out Vector2 offset)
    {
        offset = Vector2.zero;
        TimebarCombatantSettings side = combatant.IsPlayerControlled ? playerCombatants
            : combatant.IsEnemy(Halvex.Game.ActiveGroup.Leader) ? enemyCombatants
            : allyCombatants;
        if (!side.enabled || Halvex.HUDs?.Get(side.hudID) is not { type: HUDType.Combatant, settings: CombatantHUDSetting } hud)
        {
            return null;
        }
        offset = side.offset;
        return hud;
    }

    /// <summary>
    /// The point of a time bar value on the bar, interpolated along the stretch the borders in use give it. A full bar
    /// in a last stretch of no length stands at its end; with a maximum of 0 everybody stands at the empty point.
    /// </summary>
    public Vector2 GetTimebarPosition(float bar, float menuBorder, float actionBorder, float max)
    {
        Vector2 empty = emptyTimebarPosition;
        Vector2 full = maxTimebarPosition;
        if (useMenuBorder && useActionBorder)
        {
            (float firstBorder, Vector2 first, float secondBorder, Vector2 second) = menuBorder < actionBorder
                ? (menuBorder, menuBorderPosition, actionBorder, actionBorderPosition)
                : (actionBorder, actionBorderPosition, menuBorder, menuBorderPosition);
            return bar < firstBorder ? Along(empty, first, bar, 0, firstBorder, false, max)
                : bar < secondBorder ? Along(first, second, bar, firstBorder, secondBorder, false, max)
                : Along(second, full, bar, secondBorder, max, true, max);
        }
        if (useMenuBorder || useActionBorder)
        {
            (float border, Vector2 point) = useMenuBorder ? (menuBorder, menuBorderPosition) : (actionBorder, actionBorderPosition);
            return bar < border ? Along(empty, point, bar, 0, border, false, max) : Along(point, full, bar, border, max, true, max);
        }
        return Along(empty, full, bar, 0, max, true, max);
    }

    private static Vector2 Along(Vector2 start, Vector2 end, float bar, float low, float high, bool last, float max)
    {
        float span = high - low;
        float t = span > 0 ? Math.Clamp((bar - low) / span, 0, 1)
            : last && max > 0 && bar >= high ? 1
            : 0;
        return Vector2.Lerp(start, end, t);
    }
}
