using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The notification shown when a piece's durability rises, falls or runs out: its texts per language, "%" being the
/// change, the maximum or the durability.
/// </summary>
public class DurabilityNotification : BaseNotification
{
    public DurabilityNotification()
    {
    }

    public DurabilityNotification(string text)
        : base(text)
    {
    }

    private static readonly string[] Codes = ["un", "ud", "ui", "n", "d", "i", "c2", "c1", "c", "m2", "m1", "m", "2", "1"];

    /// <summary>
    /// The current language's text: "%n", "%d", "%i" the piece's, "%un", "%ud", "%ui" the wearer's, "%c2", "%c1", "%c"
    /// the change, "%m2", "%m1", "%m" the maximum and "%2", "%1", "%" the durability, with two, one or no decimals.
    /// </summary>
    public string GetText(Combatant? user, EquipShortcut content, float change) => Fill(LanguageTexts.Text(text), user, content, change);

    /// <summary>The title filled the same way; empty without <see cref="BaseNotification.useTitle"/>.</summary>
    public string GetTitle(Combatant? user, EquipShortcut content, float change) =>
        useTitle ? Fill(LanguageTexts.Text(title), user, content, change) : string.Empty;

    public void Show(Combatant? user, EquipShortcut? equipment, float change)
    {
        if (equipment == null)
        {
            return;
        }
        Show(NotificationKeys.Inventory, InventoryNotification.Queue, t => Fill(t, user, equipment, change),
            showPortrait ? equipment.GetPortrait(portraitTypeID) : null, null, Engine.Mathematics.Vector2.zero);
    }

    private static string Fill(string template, Combatant? user, EquipShortcut content, float change) =>
        InventoryText.Replace(template, Codes,
            [user?.GetName() ?? string.Empty, user?.GetDescription() ?? string.Empty, user?.GetIconTextCode() ?? string.Empty,
             content.GetName(), content.GetDescription(), content.GetIconTextCode(),
             Format(change, "0.00"), Format(change, "0.0"), Format(change, "0"),
             Format(content.MaxDurability, "0.00"), Format(content.MaxDurability, "0.0"), Format(content.MaxDurability, "0"),
             Format(content.Durability, "0.00"), Format(content.Durability, "0.0")],
            Format(content.Durability, "0"));

    private static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
