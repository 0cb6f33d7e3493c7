using System.Text;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// A box about a grid cell that takes no input: its type, who stands on it or is headed there, and what it costs to
/// enter, shown for the kinds of cell it is set for, beside the cell when asked, and hidden by its toggle key.
/// </summary>
public class GridCellInfoChoice : NoInputChoice
{
    public int guiBoxID;

    /// <summary>The box hides while the pointer is over a box or the UI.</summary>
    public bool uiHidesBox;

    public ToggleKeySetting toggleKey = new();

    public bool showForEmpty = true;

    public bool showForOccupied = true;

    public bool showForMarked = true;

    public bool showForGuests = true;

    /// <summary>The box follows the cell's object (its child named <see cref="childName"/> when there is one).</summary>
    public bool atCellObject;

    public string childName = string.Empty;

    public Vector2 positionOffset = Vector2.zero;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] title = LanguageTexts.Of(string.Empty);

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] infoText = LanguageTexts.Of(string.Empty);

    private bool toggleState = true;
    private GUIBox? box;
    private Combatant? combatant;
    private BattleGridCellComponent? gridCell;

    public GUIBox? Box => box;

    /// <summary>The cell the box was last shown for; none once its box closed.</summary>
    public BattleGridCellComponent? Cell => gridCell;

    public bool ToggleState => toggleState;

    /// <summary>Reads the settings; the toggle starts in the key's start state.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        toggleState = toggleKey.toggleStartState;
    }

    /// <summary>Whether the cell is of a kind the box is shown for.</summary>
    public bool Qualifies(BattleGridCellComponent? cell) => cell != null
        && (showForEmpty && cell.IsEmpty || showForOccupied && cell.Combatant != null
            || showForMarked && cell.MarkedForCombatant != null || showForGuests && cell.HasGuests);

    /// <summary>Shows the box for the cell when it qualifies, else closes it.</summary>
    public void Show(Combatant? user, BattleGridCellComponent? cell)
    {
        if (!Qualifies(cell))
        {
            Close();
            return;
        }
        combatant = user;
        gridCell = cell;
        Show();
    }

    /// <summary>Opens the box, or writes the texts into the open one; then places it at the cell when asked.</summary>
    public void Show()
    {
        string text = CellInfoReplace(LanguageTexts.Text(infoText), gridCell, combatant);
        string name = useTitle ? CellInfoReplace(LanguageTexts.Text(title), gridCell, combatant) : string.Empty;
        if (!GUIBox.IsActive(box))
        {
            GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
            opened.controlable = false;
            box = opened;
            SetBoxVisibility();
            opened.Content = new DialogueContent(text, name, null, this);
            opened.InitIn();
        }
        else
        {
            SetBoxVisibility();
            (box!.Content as DialogueContent)?.Update(text, name, null, 0, null, true);
        }
        if (atCellObject && gridCell != null)
        {
            box!.BaseOffset = positionOffset;
            box.AtObject = TransformHelper.GetChildObject(childName, gridCell.gameObject);
        }
    }

    public void Close()
    {
        if (GUIBox.IsActive(box))
        {
            box!.InitOut();
        }
    }

    /// <summary>The frame's toggle key, then the visibility it asks for.</summary>
    public void TickToggle()
    {
        toggleKey.GetToggleState(ref toggleState);
        SetBoxVisibility();
    }

    public void SetBoxVisibility()
    {
        if (box == null)
        {
            return;
        }
        box.hidden = !toggleState || uiHidesBox && Halvex.GUI.IsCursorOver;
    }

    public override void Closed(GUIBox box)
    {
        if (this.box == box)
        {
            combatant = null;
            gridCell = null;
        }
    }

    // Longest first within each group, so "%mcn" is never read as "%" followed by text.
    private static readonly string[] Codes = ["%mcn", "%mcd", "%mci", "%un", "%ud", "%ui", "%cn", "%cd", "%ci", "%n", "%d", "%i", "%2", "%1", "%"];

    /// <summary>
    /// The cell codes replaced in one pass, so a name that holds a code stays as it is: "%un", "%ud", "%ui" the
    /// combatant; "%mcn", "%mcd", "%mci" the one the cell is marked for; "%cn", "%cd", "%ci" the one on it; "%n",
    /// "%d", "%i" its cell type; "%2", "%1", "%" the move cost for the combatant. Without a cell or a combatant every
    /// code is empty.
    /// </summary>
    public static string CellInfoReplace(string text, BattleGridCellComponent? cell, Combatant? combatant)
    {
        int at = text.IndexOf('%', StringComparison.Ordinal);
        if (at < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length + 32);
        result.Append(text, 0, at);
        for (int i = at; i < text.Length; i++)
        {
            if (text[i] != '%')
            {
                result.Append(text[i]);
                continue;
            }
            string code = Match(text, i);
            if (cell != null && combatant != null)
            {
                result.Append(Value(code, cell, combatant));
            }
            i += code.Length - 1;
        }
        return result.ToString();
    }

    private static string Match(string text, int at)
    {
        foreach (string code in Codes)
        {
            if (string.CompareOrdinal(text, at, code, 0, code.Length) == 0)
            {
                return code;
            }
        }
        return "%";
    }

    private static string Value(string code, BattleGridCellComponent cell, Combatant combatant)
    {
        BattleGridCellType? type = cell.CellType;
        return code switch
        {
            "%un" => combatant.GetName(),
            "%ud" => combatant.GetDescription(),
            "%ui" => combatant.GetIconTextCode(),
            "%mcn" => cell.MarkedForCombatant?.GetName() ?? string.Empty,
            "%mcd" => cell.MarkedForCombatant?.GetDescription() ?? string.Empty,
            "%mci" => cell.MarkedForCombatant?.GetIconTextCode() ?? string.Empty,
            "%cn" => cell.Combatant?.GetName() ?? string.Empty,
            "%cd" => cell.Combatant?.GetDescription() ?? string.Empty,
            "%ci" => cell.Combatant?.GetIconTextCode() ?? string.Empty,
            "%n" => type?.GetName(combatant) ?? string.Empty,
            "%d" => type?.GetDescription(combatant) ?? string.Empty,
            "%i" => type?.GetIconTextCode() ?? string.Empty,
            "%2" => GridCostText.Format(type?.GetMoveCost(combatant) ?? 0, 2, "0.00"),
            "%1" => GridCostText.Format(type?.GetMoveCost(combatant) ?? 0, 1, "0.0"),
            _ => GridCostText.Format(type?.GetMoveCost(combatant) ?? 0, 0, "0"),
        };
    }
}
