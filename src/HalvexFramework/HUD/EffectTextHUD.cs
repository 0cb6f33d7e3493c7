using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// A combatant's status effects as a grid of cells (or one cell cycling through them), each cell drawn from the
/// effect texts; the grid starts at the combatant's cycling effect when there are more effects than cells.
/// </summary>
public class EffectTextHUD : BaseData
{
    public bool enableTooltip;

    /// <summary>One effect, changing over time, in the whole element.</summary>
    public bool one;

    public bool combineStacked;

    /// <summary>Always start with the first effect.</summary>
    public bool noTimeCycle;

    public bool limitDisplay;

    public int[] limitEffectType = [];

    public int rows = 1;

    public int columns = 5;

    public ColumnFill columnFill = ColumnFill.Vertical;

    public Vector2 spacing = new(5, 5);

    public bool setCellSize;

    public Vector2 cellSize = new(100, 20);

    public EffectText[] content = [];

    // The effects of the layout running, refilled at each.
    private readonly List<StatusEffect> shownEffects = [];

    /// <summary>Reads the fields; older data held one text as a sub-object "text", which becomes one more effect text.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFile("text") is { } older)
        {
            var effectText = new EffectText();
            effectText.text.SetData(older);
            content = [.. content, effectText];
        }
    }

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        labels = MultiContentStore.NewLabels();
        List<StatusEffect> effects = shownEffects;
        combatant.Status.Effects.GetHUDEffects(combineStacked, limitDisplay ? limitEffectType : null, effects);
        if (effects.Count == 0)
        {
            return;
        }
        int start = noTimeCycle ? 0 : combatant.UI.EffectIndex;
        if (one)
        {
            CreateEffect(box, labels, effects[start < effects.Count ? start : 0], combatant, bounds);
            return;
        }
        // A grid without rows or columns has no cells; it divides by neither.
        if (rows <= 0 || columns <= 0)
        {
            return;
        }
        float width = setCellSize ? cellSize.x : (bounds.width - spacing.x * (columns - 1)) / columns;
        float height = setCellSize ? cellSize.y : (bounds.height - spacing.y * (rows - 1)) / rows;
        int cells = rows * columns;
        bool shifted = start < effects.Count && effects.Count > cells;
        int row = 0;
        int column = 0;
        for (int i = 0; i < cells; i++)
        {
            int index = shifted ? i + start : i;
            if (index >= effects.Count)
            {
                break;
            }
            CreateEffect(box, labels, effects[index], combatant, new Rect(column * (width + spacing.x), row * (height + spacing.y), width, height));
            if (columnFill == ColumnFill.Vertical)
            {
                if (++column >= columns)
                {
                    column = 0;
                    row++;
                }
            }
            else if (++row >= rows)
            {
                row = 0;
                column++;
            }
        }
    }

    /// <summary>Adds one effect cell's labels: each effect text whose current-language text is not empty.</summary>
    public void CreateEffect(GUIBox box, List<BaseLabel> labels, StatusEffect effect, Combatant combatant, Rect bounds)
    {
        for (int i = 0; i < content.Length; i++)
        {
            if (content[i].text.GetText().Length > 0)
            {
                content[i].Create(box, labels, effect, combatant, bounds, enableTooltip);
            }
        }
    }
}
