using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Marks a targeted combatant as the battle settings say: its target cursor, its blinking object and HUD.</summary>
internal sealed class TargetMarking : ITargetBlinking
{
    public void Blink(Combatant combatant, bool doBlink)
    {
        if (Halvex.BattleSettings is not { } settings || combatant.GameObject is not GameObject obj)
        {
            return;
        }
        if (doBlink)
        {
            GameObject? cursor = combatant.Object.Cursor;
            HighlightGameObjectSetting.Mark(obj, combatant, ref cursor, settings.useTargetCursor, settings.cursorPrefab, settings.cursorMount,
                settings.useBlink, settings.blinkChildren, settings.blink, settings.useBlinkHUD, settings.blinkHUD);
            combatant.Object.Cursor = cursor;
        }
        else
        {
            // The blinker and the cursor stop wherever they are, whatever the settings say now.
            HighlightGameObjectSetting.Unmark(obj, combatant, combatant.Object.Cursor, true, true, settings.useBlinkHUD);
        }
    }
}
