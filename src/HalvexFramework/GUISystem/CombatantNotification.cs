/*
 * Fills and shows the notification for a combatant in the player's group. Show picks the object to
 * follow and the portrait, then passes GetText to the inherited Show as the way to fill its texts.
 */
using System.Globalization;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>A notification about a combatant, shown when it joins or leaves the player's group; it may follow the combatant.</summary>
public class CombatantNotification : BaseNotification
{
    public bool atCombatant;
    public string childName = string.Empty;
    public Vector2 offset = Vector2.zero;

    public CombatantNotification()
    {
    }

    public CombatantNotification(string text)
        : base(text)
    {
    }

    /// <summary>
    /// GetText lists its values in this same order, so a new code needs its value at the same
    /// index.
    /// </summary>
    private static readonly string[] Codes = ["tn", "td", "ti", "cn", "cd", "ci", "clvl", "lvl", "n", "d", "i"];

    /// <summary>The combatant's, its type's and class's codes, its levels, then its faction's codes.</summary>
    public static string GetText(Combatant combatant, string text)
    {
        // A missing type or class leaves its codes empty instead of failing.
        IContentSimple? type = combatant.GetTypeContent();
        IContentSimple? combatantClass = Halvex.Classes?.Get(combatant.Class.ID);
        string filled = InventoryText.Replace(text, Codes,
            [type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
                combatantClass?.GetName() ?? string.Empty, combatantClass?.GetDescription() ?? string.Empty, combatantClass?.GetIconTextCode() ?? string.Empty,
                combatant.Class.Level.ToString(CultureInfo.InvariantCulture), combatant.Status.Level.ToString(CultureInfo.InvariantCulture),
                combatant.GetName(), combatant.GetDescription(), combatant.GetIconTextCode()], null);
        // Faction codes are replaced second, in the already filled text; without a faction that
        // text is the result.
        return combatant.Faction is { } faction ? faction.ReplaceFactionTexts(filled) : filled;
    }

    public void Show(Combatant? combatant)
    {
        // Without a combatant nothing is shown.
        if (combatant == null)
        {
            return;
        }
        // If no child of that name is found, the notification follows the combatant's own object;
        // with atCombatant off it follows none.
        Engine.Objects.GameObject? followed = atCombatant ? TransformHelper.GetChildObject(childName, combatant.GameObject) ?? combatant.GameObject : null;
        Show(NotificationKeys.PlayerGroup, Halvex.GameSettings?.queuePlayerGroupNotifications ?? false, t => GetText(combatant, t),
            showPortrait ? combatant.Setting.GetPortrait(portraitTypeID) : null, followed, offset);
    }

}
