using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// How a selected object is marked: a cursor object mounted on it, its colours blinking and the blinking HUD of the
/// combatant it stands for. The caller keeps the cursor object, one variable per marked place.
/// </summary>
public class HighlightGameObjectSetting : BaseData
{
    public bool useCursor;
    public GameObject? cursorPrefab;
    public MountSettings cursorMount = new();

    public bool useBlink;
    public bool blinkChildren = true;
    public FadeColorSettings? blink;

    public bool useBlinkHUD;
    public FadeColorSettings? blinkHUD;

    public void Highlight(GameObject? obj, ref GameObject? cursorObject)
    {
        if (!EngineObject.IsMissing(obj))
        {
            Mark(obj, ComponentHelper.GetCombatant(obj), ref cursorObject, useCursor, cursorPrefab, cursorMount,
                useBlink, blinkChildren, blink, useBlinkHUD, blinkHUD);
        }
    }

    public void StopHighlight(GameObject? obj, ref GameObject? cursorObject)
    {
        if (!EngineObject.IsMissing(obj))
        {
            Unmark(obj, ComponentHelper.GetCombatant(obj), cursorObject, useCursor && cursorPrefab != null,
                useBlink && blink != null, useBlinkHUD && blinkHUD != null);
        }
    }

    /// <summary>Shows the cursor (made once into the variable), starts the object's blinker and the HUD blink, as switched on.</summary>
    internal static void Mark(GameObject obj, Combatant? combatant, ref GameObject? cursorObject, bool useCursor, GameObject? cursorPrefab,
        MountSettings cursorMount, bool useBlink, bool blinkChildren, FadeColorSettings? blink, bool useBlinkHUD, FadeColorSettings? blinkHUD)
    {
        if (useCursor && cursorPrefab != null)
        {
            if (EngineObject.IsMissing(cursorObject))
            {
                cursorObject = EngineWrapper.Instantiate(cursorPrefab);
            }
            cursorObject.SetActive(true);
            cursorMount.MountTo(obj.transform, cursorObject.transform);
        }
        if (useBlink && blink != null)
        {
            ComponentHelper.Get<TargetBlinker>(obj)?.Blink(blink, blinkChildren);
        }
        if (useBlinkHUD && blinkHUD != null)
        {
            combatant?.UI.StartFade(blinkHUD, true);
        }
    }

    /// <summary>Stops the HUD blink and the object's blinker and hides the cursor, which stays for the next mark.</summary>
    internal static void Unmark(GameObject obj, Combatant? combatant, GameObject? cursorObject, bool useCursor, bool useBlink, bool useBlinkHUD)
    {
        if (useBlinkHUD)
        {
            combatant?.UI.StopFade();
        }
        if (useBlink)
        {
            obj.GetComponent<TargetBlinker>()?.StopBlink();
        }
        if (useCursor && !EngineObject.IsMissing(cursorObject))
        {
            cursorObject.SetActive(false);
        }
    }
}
