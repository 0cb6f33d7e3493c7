using System.Globalization;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// What the AI behaviour and AI ruleset displays share: the content of one AI slot or of each, the shown slots one
/// after the other without gaps; "%" is the slot's index plus <see cref="slotIndexDisplay"/>.
/// </summary>
public abstract class AISlotHUD : BaseData
{
    private static readonly string[] Codes = ["tn", "td", "ti", "n", "d", "i"];

    public bool enableTooltip;

    public bool list = true;

    public Vector2 off = new(0, 30);

    public bool setSize;

    public Vector2 size = new(100, 20);

    public int slotIndex;

    public bool hideEmptySlots;

    public string[] emptySlot = LanguageTexts.Of("Empty");

    public int slotIndexDisplay;

    public StatusTextHUD text = new();

    protected abstract int SlotCount(Combatant combatant);

    /// <summary>The content in the slot at the index, none for an empty slot; false for no such slot.</summary>
    protected abstract bool GetSlot(Combatant combatant, int index, out IContent? content);

    /// <summary>The slot at the index of the slots and the content it holds; false for no such slot.</summary>
    protected static bool SlotAt<T>(T?[] slots, int index, Func<T, IContent?> held, out IContent? content)
        where T : class
    {
        T? slot = index >= 0 && index < slots.Length ? slots[index] : null;
        content = slot == null ? null : held(slot);
        return slot != null;
    }

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        labels = MultiContentStore.NewLabels();
        if (!list)
        {
            CreatePart(box, labels, slotIndex, bounds, combatant);
            return;
        }
        float w = setSize ? size.x : bounds.width;
        float h = setSize ? size.y : bounds.height;
        int n = 0;
        int count = SlotCount(combatant);
        for (int i = 0; i < count; i++)
        {
            if (CreatePart(box, labels, i, new Rect(n * off.x, n * off.y, w, h), combatant))
            {
                n++;
            }
        }
    }

    /// <summary>Adds one slot's labels; false for a slot outside the combatant's slots, or an empty one that is hidden.</summary>
    public bool CreatePart(GUIBox box, List<BaseLabel> labels, int index, Rect bounds, Combatant combatant)
    {
        if (!GetSlot(combatant, index, out IContent? content) || (content == null && hideEmptySlots))
        {
            return false;
        }
        IContentSimple? type = content?.GetTypeContent();
        string filled = DisplayText.Fill(text.GetText(), Codes,
        [
            type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
            content?.GetName() ?? LanguageTexts.Text(emptySlot), content?.GetDescription() ?? string.Empty, content?.GetIconTextCode() ?? string.Empty,
        ], (index + slotIndexDisplay).ToString(CultureInfo.InvariantCulture));
        text.Create(box, labels, filled, combatant, bounds, text.textFormat, enableTooltip, content);
        return true;
    }
}
