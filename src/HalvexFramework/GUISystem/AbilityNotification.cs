/*
 * Announces an ability learned or forgotten by handing the base class a fill function for the
 * user's and ability's codes, which it applies to the text and, if used, the title.
 */
using System.Globalization;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>The notification shown when a combatant or a group learns or forgets an ability; only for the player's side.</summary>
public class AbilityNotification : BaseNotification
{
    public AbilityNotification()
    {
    }

    public AbilityNotification(string text)
        : base(text)
    {
    }

    public void Show(Combatant? user, AbilityShortcut? ability)
    {
        // Leaving before the base's Show means the sound is skipped too, not just the box.
        if (user == null || ability == null || !user.IsPlayerControlled)
        {
            return;
        }
        string level = ability.Level.ToString(CultureInfo.InvariantCulture);
        Show(NotificationKeys.Inventory, InventoryNotification.Queue,
            t => InventoryText.Replace(t, Codes, [user.GetName(), user.GetDescription(), user.GetIconTextCode(),
                ability.GetName(), ability.GetDescription(), ability.GetIconTextCode()], level),
            showPortrait ? ability.GetPortrait(portraitTypeID) : null, null, Vector2.zero);
    }

    /// <summary>
    /// Order matters: each code pairs with the value at the same position in Show's array.
    /// </summary>
    private static readonly string[] Codes = ["un", "ud", "ui", "n", "d", "i"];
}
