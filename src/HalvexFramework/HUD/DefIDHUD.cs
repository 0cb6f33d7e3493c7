using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using BestiaryEntry = HalvexFramework.Bestiary.BestiaryEntry;

namespace HalvexFramework.HUD;

/// <summary>Which sub-attribute a combatant counts as for one defence attribute (its current element), or for each of them.</summary>
public class DefIDHUD : BaseData
{
    private static readonly string[] Codes = ["an", "ad", "ai", "n", "d", "i"];

    public bool enableTooltip;

    public bool useBaseTooltip;

    public bool list = true;

    public Vector2 off = new(0, 30);

    public bool setSize;

    public Vector2 size = new(100, 20);

    public int id;

    public HUDStatusOrigin origin = HUDStatusOrigin.Current;

    public bool usePreviewBlink = true;

    public TextFormat previewFormat = TextFormat.Default;

    public StatusTextHUD text = new();

    // Set at load when the shown defence attribute lies outside the list; the display then shows nothing.
    private bool broken;

    /// <summary>Reads the fields; a single defence attribute outside the list is said once and shows nothing.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        int count = Halvex.DefenceAttributes?.Count ?? int.MaxValue;
        broken = !list && (id < 0 || id >= count);
        if (broken)
        {
            Log.Warning($"HUD: a DefIDHUD display shows nothing: its defence attribute {id.ToString(CultureInfo.InvariantCulture)} is not one of the "
                + $"{count.ToString(CultureInfo.InvariantCulture)} defence attributes.");
        }
    }

    /// <summary>The choice of every defence attribute at its index's place (one that shows nothing leaves a gap), or of one in the full bounds.</summary>
    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, bool isBestiary, Rect bounds)
    {
        labels = MultiContentStore.NewLabels();
        if (broken)
        {
            return;
        }
        BestiaryEntry? bestiary = isBestiary ? combatant.FindBestiaryEntry() : null;
        if (!list)
        {
            if (combatant.Status.GetDefenceAttributeID(id) is { } single)
            {
                CreateID(box, labels, single, bestiary, bounds, combatant);
            }
            return;
        }
        float w = setSize ? size.x : bounds.width;
        float h = setSize ? size.y : bounds.height;
        int count = Halvex.DefenceAttributes?.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            if (combatant.Status.GetDefenceAttributeID(i) is { } choice)
            {
                CreateID(box, labels, choice, bestiary, new Rect(i * off.x, i * off.y, w, h), combatant);
            }
        }
    }

    /// <summary>Adds the labels of one defence attribute's current or previewed choice; nothing when the origin hides it.</summary>
    public void CreateID(GUIBox box, List<BaseLabel> labels, DefAttrID defAttr, BestiaryEntry? bestiary, Rect bounds, Combatant combatant)
    {
        int current = defAttr.GetID();
        int preview = defAttr.GetPreviewID();
        if (!HUDValueOrigin.Shown(origin, usePreviewBlink, combatant.Status.PreviewAvailable, current, preview, out float value, out _))
        {
            return;
        }
        int shown = (int)value;
        if (Halvex.DefenceAttributes is not { } attributes || defAttr.RealID < 0 || defAttr.RealID >= attributes.Count)
        {
            return;
        }
        DefenceAttributeSetting attribute = attributes.Get(defAttr.RealID)!;
        DefenceSubAttribute? sub = attribute.GetSub(shown);
        bool known = bestiary?.status == null || bestiary.IsComplete || bestiary.status.KnowsDefenceAttributeID(defAttr.RealID);
        string filled = DisplayText.Fill(text.GetText(), Codes,
        [
            attribute.GetName(), attribute.GetDescription(), attribute.GetIconTextCode(),
            known ? sub?.GetName() ?? string.Empty : Halvex.Game.Bestiary.Settings.defenceAttributeID.UnknownText,
            known ? sub?.GetDescription() ?? string.Empty : string.Empty,
            known ? sub?.GetIconTextCode() ?? string.Empty : string.Empty,
        ]);
        IContentSimple? tooltip = useBaseTooltip ? attribute : known ? sub : null;
        text.Create(box, labels, filled, combatant, bounds, shown == current ? text.textFormat : previewFormat, enableTooltip, tooltip);
    }
}
