/*
 * Runs a quantity dialog for a pending transaction, from opening its box to settling the result.
 * Show stores the data, builds the texts and opens a box with a QuantityContent, which calls
 * ChangeQuantity for its steps. Accepting, cancelling and Close do not settle anything themselves:
 * they set cancelFlag and start closing the box. Closed then reads the flag and calls Cancel or
 * Execute on the data. The fields data, box and cancelFlag belong to the open dialog and are reset
 * there, so the object can be shown again.
 */
using System.Globalization;
using HalvexFramework.Attributes;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// One quantity dialog: a top text, the quantity and a bottom text, changed by button pairs and the menu axes.
/// It serves one transaction at a time, from <see cref="Show(QuantityData)"/> until its box has closed.
/// </summary>
public class QuantitySelection : BaseIndexData, IChoice, IChoiceSimple
{
    public string name = string.Empty;
    public int guiBoxID;
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] topMessage = LanguageTexts.Of(string.Empty);

    /// <summary>
    /// Here % stands for the quantity and %m for the maximum; a text without % is replaced by the
    /// bare number.
    /// </summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] quantityMessage = LanguageTexts.Of("%");

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] bottomMessage = LanguageTexts.Of(string.Empty);

    public QuantityInputType type = QuantityInputType.HorizontalButtons;
    public QuantityButtons? horizontal;
    public QuantityButtons? vertical;

    private QuantityData? data;
    private GUIBox? box;
    /// <summary>
    /// Read in Closed: true cancels the transaction, false carries it out, so a route that refuses
    /// must set it before the box goes out.
    /// </summary>
    private bool cancelFlag;

    public QuantityData? Data => data;

    public GUIBox? Box => box;

    /// <summary>The horizontal pair, its defaults when the data has none.</summary>
    public QuantityButtons Horizontal => horizontal ??= new QuantityButtons();

    public QuantityButtons Vertical => vertical ??= new QuantityButtons();

    public void Show(QuantityData data)
    {
        this.data = data;
        cancelFlag = false;
        Show();
    }

    public void Show()
    {
        // Without a transaction there is nothing to show; Show(QuantityData) sets it before coming
        // here.
        if (data == null)
        {
            return;
        }
        GetTexts(out string shownTitle, out string top, out string line, out string bottom);
        // Falls back to a box with default settings, so the dialog opens even when the configured
        // box cannot be had.
        GUIBox opened = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
        opened.inPause = data.inPause;
        opened.Content = new QuantityContent(top, line, bottom, shownTitle, this);
        // Set before the box opens, since Closed and ChangeQuantity work on this field.
        box = opened;
        opened.InitIn();
        Halvex.GUI.FocusBlocked = true;
        Preview(opened);
    }

    // The user's status shows what the content would change while the dialog is open.
    private void Preview(GUIBox origin)
    {
        if (data != null)
        {
            Halvex.GUI.Tooltip.Preview = new PreviewSelection(data.combatant, null, data.shortcut, false, origin);
        }
    }

    /// <summary>Closes an open dialog as cancelled; shops and exchanges call it when they close.</summary>
    public void Close()
    {
        if (GUIBox.IsActive(box))
        {
            // Closing ends in Closed, which needs the flag to be set by then.
            cancelFlag = true;
            box!.InitOut();
        }
    }

    /// <summary>Steps the quantity, wrapping with loop at 1 and the maximum, and shows the new texts.</summary>
    public void ChangeQuantity(int change, bool loop)
    {
        if (data == null)
        {
            return;
        }
        // With a maximum of 10, 9 plus 5 gives 14, which becomes 1 with loop and 10 without; 3
        // minus 5 gives -2, which becomes 10 or 1. The overshoot is dropped, not carried around.
        int max = data.maxQuantity;
        data.quantity += change;
        if (data.quantity < 1)
        {
            data.quantity = loop ? max : Math.Min(1, max);
        }
        else if (data.quantity > max)
        {
            data.quantity = loop ? Math.Min(1, max) : max;
        }
        // With a negative maximum the steps above would leave a negative quantity; 0 makes the
        // transaction move nothing.
        if (max <= 0)
        {
            data.quantity = 0;
        }
        // The quantity is already changed at this point, so the texts are built from the new
        // value.
        if (box?.Content is QuantityContent content)
        {
            GetTexts(out string shownTitle, out string top, out string line, out string bottom);
            content.SetContent(top, line, bottom, shownTitle);
        }
    }

    /// <summary>
    /// Needs data to be set; both callers check it first.
    /// </summary>
    private void GetTexts(out string shownTitle, out string top, out string line, out string bottom)
    {
        QuantityData d = data!;
        string contentName = d.shortcut?.GetName() ?? string.Empty;
        // The title knows the content's name alone, not the other codes of the messages.
        shownTitle = useTitle ? LanguageTexts.Text(title).Replace("%n", contentName, StringComparison.Ordinal) : string.Empty;
        top = Message(LanguageTexts.Text(topMessage), d);
        bottom = Message(LanguageTexts.Text(bottomMessage), d);
        string quantityText = LanguageTexts.Text(quantityMessage);
        string quantity = d.quantity.ToString(CultureInfo.InvariantCulture);
        // The maximum goes in first because its code also begins with %. For 3 of 10, "%/%m"
        // becomes "%/10" and then "3/10"; the other way round it would end as "3/3m".
        line = quantityText.Contains('%', StringComparison.Ordinal)
            ? quantityText.Replace("%m", d.maxQuantity.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("%", quantity, StringComparison.Ordinal)
            : quantity;
    }

    // Longer codes before the codes they begin with.
    private static readonly string[] MessageCodes =
        ["%n", "%d", "%i", "%ci", "%cd", "%c", "%p", "%t", "%ms", "%ma", "%m", "%qs", "%qa", "%q"];

    private static string Message(string text, QuantityData d) => PlaceholderText.Fill(text, MessageCodes, MessageValue, d);

    /// <summary>
    /// Codes differ between texts: %m is the available money here but the maximum in the quantity
    /// line, and %c is the currency name, which QuantityQuestionChoice writes as %cn. The last case
    /// serves %q.
    /// </summary>
    private static string MessageValue(string code, QuantityData d)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        // At a price of 50 and a quantity of 3 the total is 150, so with 200 available %ms shows
        // 50 and %ma shows 350.
        int total = d.quantity * d.price;
        IShortcut? content = d.shortcut;
        return code switch
        {
            "%n" => content?.GetName() ?? string.Empty,
            "%d" => content?.GetDescription() ?? string.Empty,
            "%i" => content?.GetIconTextCode() ?? string.Empty,
            "%ci" => Halvex.Currencies?.Get(d.currencyID)?.GetIconTextCode() ?? string.Empty,
            "%cd" => Halvex.Currencies?.GetDescription(d.currencyID) ?? string.Empty,
            "%c" => Halvex.Currencies?.GetName(d.currencyID) ?? string.Empty,
            "%p" => d.price.ToString(c),
            "%t" => total.ToString(c),
            "%ms" => (d.availableCurrency - total).ToString(c),
            "%ma" => (d.availableCurrency + total).ToString(c),
            "%m" => d.availableCurrency.ToString(c),
            "%qs" => (d.availableQuantity - d.quantity).ToString(c),
            "%qa" => (d.availableQuantity + d.quantity).ToString(c),
            _ => d.availableQuantity.ToString(c),
        };
    }

    public bool ShowOKButton(GUIBox origin) => true;

    public bool ShowCancelButton(GUIBox origin) => true;

    /// <summary>
    /// OK stays active even at quantity 0; accepting then moves nothing.
    /// </summary>
    public bool IsOKButtonActive(GUIBox origin) => true;

    public bool IsCancelButtonActive(GUIBox origin) => true;

    public bool Tick(GUIBox origin) => false;

    /// <summary>
    /// Losing the focus removes this box's preview, so it is set again when the focus returns.
    /// </summary>
    public void FocusGained(GUIBox origin) => Preview(origin);

    public void FocusLost(GUIBox origin) => Halvex.GUI.Tooltip.RemoveBoxPreview(origin);

    public void SelectionChanged(int index, GUIBox origin)
    {
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        // Index 1 is the cancel choice; any other index accepts.
        cancelFlag = index == 1;
        origin.InitOut();
    }

    public void Canceled(GUIBox origin)
    {
        origin.Audio.PlayCancel();
        cancelFlag = true;
        origin.InitOut();
    }

    public void Closed(GUIBox origin)
    {
        // A box that is not the current one settles nothing. As box is cleared below, a repeated
        // report for the same box stops here too, and the transaction is not carried out twice.
        if (origin != box)
        {
            return;
        }
        // The state is copied and cleared before the transaction is settled, because its callback
        // may show this dialog again; clearing afterwards would wipe the new transaction.
        QuantityData? closing = data;
        bool cancelled = cancelFlag;
        cancelFlag = false;
        data = null;
        box = null;
        if (cancelled)
        {
            // Reports -1 to the callback, which tells a cancel apart from a trade that moved 0.
            closing?.Cancel();
        }
        else
        {
            // May open the yes/no question first, and the content is then moved once that is
            // accepted.
            closing?.Execute();
        }
    }
}
