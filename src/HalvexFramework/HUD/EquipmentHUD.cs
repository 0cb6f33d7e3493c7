/*
 * Turns a combatant's equipment slots into HUD labels, as filled-in text or as value bars. SetData
 * runs first and checks the settings; if they can't work it sets a flag that makes CreateLabels
 * return an empty list. CreateLabels then picks one slot or walks through them, and hands each to
 * CreatePart with its rectangle. CreatePart decides what the viewer may know about the worn piece
 * and either fills the text template or leaves the drawing to CreateBar.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using BestiaryEntry = HalvexFramework.Bestiary.BestiaryEntry;

namespace HalvexFramework.HUD;

/// <summary>What a combatant wears on one equipment part or on each: as a text, or as a bar of the piece's durability or level points.</summary>
public class EquipmentHUD : BaseData
{
    /// <summary>
    /// Paired by index with the six texts CreatePart passes: three for the part, then three for the
    /// worn piece. Change both together.
    /// </summary>
    private static readonly string[] NameCodes = ["pn", "pd", "pi", "n", "d", "i"];
    /// <summary>
    /// Paired by index with the array Values returns and with NoValues, so a new code needs an
    /// entry at the same place in all three.
    /// </summary>
    private static readonly string[] ValueCodes = ["ml2", "ml", "rl2", "rl", "l", "md2", "md1", "md", "ed2", "ed1", "ed"];
    private static readonly string[] NoValues = ["", "", "", "", "", "", "", "", "", "", ""];

    public bool enableTooltip;

    public bool usePartTooltip;

    public bool onlyAvailable = true;

    public bool list = true;

    /// <summary>
    /// Step from one shown part to the next; only the list uses it.
    /// </summary>
    public Vector2 off = new(0, 30);

    public bool setSize;

    public Vector2 size = new(100, 20);

    /// <summary>
    /// Index of the single part to show; ignored while list is true.
    /// </summary>
    public int id;

    public bool useBar;

    public HUDShortcutValueType barType = HUDShortcutValueType.LevelPoints;

    public ValueBar? bar;

    public string[] emptyPart = LanguageTexts.Of("Empty");

    public bool useEquipVariables;

    public StatusTextHUD text = new();

    // Set at load when the data lacks what the display needs; it then shows nothing.
    private bool broken;

    /// <summary>Reads the fields; a single part outside the parts or a switched-on bar the data lacks is said once and shows nothing.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // When no parts are loaded the count is int.MaxValue, so only a negative id is rejected
        // here.
        int count = Halvex.EquipmentParts?.Count ?? int.MaxValue;
        string? reason = !list && (id < 0 || id >= count)
            ? $"its equipment part {id.ToString(CultureInfo.InvariantCulture)} is not one of the {count.ToString(CultureInfo.InvariantCulture)} parts"
            : useBar && bar == null ? "it shows a bar but has no \"bar\"" : null;
        broken = reason != null;
        if (broken)
        {
            Log.Warning("HUD: an equipment display shows nothing: " + reason + ".");
        }
    }

    /// <summary>One part in the full bounds, or the parts (the available ones only, when asked) at their places; a part that shows nothing leaves a gap.</summary>
    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, bool isBestiary, Rect bounds)
    {
        // Assigned before the early return so that callers get a list even from a broken display.
        labels = MultiContentStore.NewLabels();
        CombatantEquipment equipment = combatant.Equipment;
        if (broken)
        {
            return;
        }
        BestiaryEntry? bestiary = isBestiary ? combatant.FindBestiaryEntry() : null;
        if (!list)
        {
            // The id is checked again because this combatant's slot count may differ from the
            // number of parts checked at load.
            if (id >= 0 && id < equipment.Count && (!onlyAvailable || equipment[id].Available))
            {
                CreatePart(box, labels, id, equipment[id], bestiary, bounds, combatant);
            }
            return;
        }
        // List entries take only their width and height from the bounds, and only when setSize is
        // off; their position comes from off.
        float w = setSize ? size.x : bounds.width;
        float h = setSize ? size.y : bounds.height;
        // Counts shown slots, not slot indexes, so unavailable parts take no space. With off (0,
        // 30) and part 1 of 0 to 2 unavailable, part 0 sits at y 0 and part 2 at y 30.
        int n = 0;
        for (int i = 0; i < equipment.Count; i++)
        {
            if (onlyAvailable && !equipment[i].Available)
            {
                continue;
            }
            CreatePart(box, labels, i, equipment[i], bestiary, new Rect(n * off.x, n * off.y, w, h), combatant);
            n++;
        }
    }

    /// <summary>Adds one part's labels.</summary>
    public void CreatePart(GUIBox box, List<BaseLabel> labels, int partID, EquipPartSlot part, BestiaryEntry? bestiary, Rect bounds, Combatant combatant)
    {
        if (Halvex.EquipmentParts is not { } parts || partID < 0 || partID >= parts.Count)
        {
            return;
        }
        EquipmentPart setting = parts.Get(partID)!;
        EquipShortcut? piece = part.Equipment;
        // Without a bestiary entry, or with one that has no status, the piece counts as known;
        // otherwise the entry must be complete or have its equipment revealed.
        bool known = bestiary?.status == null || bestiary.IsComplete || bestiary.status.equipment;
        IContentSimple tooltip = piece != null && !usePartTooltip ? piece : setting;
        if (useBar)
        {
            if (piece != null && known)
            {
                CreateBar(labels, piece, bounds, tooltip);
            }
            return;
        }
        // A worn piece's own variables win over the combatant's. If neither applies but
        // useEquipVariables is on, a new handler is used; null makes Specials call the overload
        // without one.
        VariableHandler? variables = piece != null && useEquipVariables ? piece.Variables
            : text.useObjectVariables ? combatant.Variables
            : useEquipVariables ? new VariableHandler(false)
            : null;
        string shown;
        if (piece != null && known)
        {
            // Names go in before Specials runs, so special codes inside a name or description are
            // replaced too.
            shown = DisplayText.Fill(text.GetText(), NameCodes,
                [setting.GetName(), setting.GetDescription(), setting.GetIconTextCode(), piece.GetName(), piece.GetDescription(), piece.GetIconTextCode()]);
            shown = DisplayText.Fill(Specials(shown, variables), ValueCodes, Values(piece));
        }
        else
        {
            // Reached for an unknown piece or an empty slot: only the name gets a replacement
            // text, while description, icon and value codes become blank.
            string name = piece != null ? Halvex.Game.Bestiary.Settings.equipment.UnknownText : LanguageTexts.Text(emptyPart);
            shown = DisplayText.Fill(text.GetText(), NameCodes,
                [setting.GetName(), setting.GetDescription(), setting.GetIconTextCode(), name, string.Empty, string.Empty]);
            shown = Specials(DisplayText.Fill(shown, ValueCodes, NoValues), variables);
        }
        HUDLabels.Add(labels, text.Layout(box, shown, bounds, text.textFormat), enableTooltip, tooltip);
    }

    private static string Specials(string text, VariableHandler? variables) =>
        variables != null ? TextHelper.ReplaceSpecials(text, variables) : TextHelper.ReplaceSpecials(text);

    /// <summary>
    /// Adds nothing when the piece doesn't support the chosen barType. The bar is assumed to exist
    /// because CreateLabels stops earlier if SetData found it missing.
    /// </summary>
    private void CreateBar(List<BaseLabel> labels, EquipShortcut piece, Rect bounds, IContentSimple tooltip)
    {
        float value;
        float min;
        float max;
        switch (barType)
        {
            case HUDShortcutValueType.Durability when piece.UseDurability:
                (value, min, max) = (piece.Durability, 0, piece.MaxDurability);
                break;
            case HUDShortcutValueType.LevelPoints when piece.CanLevelUp():
                (value, min, max) = (piece.LevelPoints, piece.MinLevelPoints, piece.MaxLevelPoints);
                break;
            default:
                return;
        }
        if (!enableTooltip)
        {
            bar!.Create(labels, bounds, value, value, min, max);
            return;
        }
        // The bar's labels are gathered in their own list so that a single TooltipLabel can wrap
        // them all.
        var own = new List<BaseLabel>();
        bar!.Create(own, bounds, value, value, min, max);
        labels.Add(new TooltipLabel(tooltip, own));
    }

    /// <summary>
    /// Builds the texts in ValueCodes order; a piece without levels or durability gives blanks
    /// there, not zeros. With 130 points between 100 and 200, the level texts are 100, 200, 30
    /// gained, 70 remaining and 130.
    /// </summary>
    private static string[] Values(EquipShortcut piece)
    {
        IFormatProvider culture = TextHelper.DisplayCulture;
        bool levels = piece.CanLevelUp();
        bool durability = piece.UseDurability;
        int points = piece.LevelPoints;
        int min = piece.MinLevelPoints;
        int max = piece.MaxLevelPoints;
        return
        [
            levels ? min.ToString(culture) : string.Empty,
            levels ? max.ToString(culture) : string.Empty,
            levels ? (points - min).ToString(culture) : string.Empty,
            levels ? (max - points).ToString(culture) : string.Empty,
            levels ? points.ToString(culture) : string.Empty,
            durability ? piece.MaxDurability.ToString("0.00", culture) : string.Empty,
            durability ? piece.MaxDurability.ToString("0.0", culture) : string.Empty,
            durability ? piece.MaxDurability.ToString("0", culture) : string.Empty,
            durability ? piece.Durability.ToString("0.00", culture) : string.Empty,
            durability ? piece.Durability.ToString("0.0", culture) : string.Empty,
            durability ? piece.Durability.ToString("0", culture) : string.Empty,
        ];
    }
}
