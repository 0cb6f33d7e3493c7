/*
 * Keeps a chosen index into a list of texts and shows it as a button that gives way to the open
 * list. CreateField and AlignField set the row's rectangle and derive the list's from it, so they
 * come before drawing or building. In the legacy way ShowField draws the button or a window, and
 * PopupWindow hands its pick back through the changed flag. In the object way CreateObject builds
 * the button and a hidden list, and PopupClick handles clicks on both. The two ways share value
 * and displayList.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>
/// A row with a button that opens a list of texts to pick one from. A list of fewer than two entries never opens,
/// and an empty one is inert: its value stays 0 and the keys do nothing.
/// </summary>
public class PopupValueInput : BaseValueInput
{
    public int value;
    public string[] list;

    protected Rect listRect;
    protected Rect viewRect;
    protected bool displayList;
    /// <summary>
    /// Set by PopupWindow when an entry is picked and cleared by ShowField when it reports the
    /// pick.
    /// </summary>
    protected bool changed;
    protected Vector2 scroll;
    protected GameObject? listObject;
    protected ButtonClick? buttonCallback;
    protected int inputIndex;

    private GUI.WindowFunction? popupWindow;
    private ButtonClick? popupClick;

    // The legacy window needs the content's scroll and the box's window, known only while drawing.
    private float contentScroll;

    public PopupValueInput(int value, string[] list, string fieldName)
    {
        this.list = list ?? [];
        this.fieldName = fieldName ?? string.Empty;
        // An empty list is handled apart because Math.Clamp throws when the maximum, here -1, lies
        // below the minimum. With three entries, 7 becomes 2 and -4 becomes 0.
        this.value = this.list.Length == 0 ? 0 : Math.Clamp(value, 0, this.list.Length - 1);
    }

    public bool DisplayList => displayList;

    public Rect ListRect => listRect;

    public GameObject? ListObject => listObject;

    private bool CanOpen => list.Length > 1;

    /// <summary>
    /// The value and list can be set from outside, so an index out of range or a null entry reads
    /// as empty text instead of failing.
    /// </summary>
    private string Chosen => value >= 0 && value < list.Length ? list[value] ?? string.Empty : string.Empty;

    public override void CreateField(GUIBox box, ref Rect textBounds, ref float contentHeight, ref float maxXPos, ref float maxValueWidth)
    {
        base.CreateField(box, ref textBounds, ref contentHeight, ref maxXPos, ref maxValueWidth);
        if (Halvex.GUI.IsNewUI)
        {
            // The new UI's button has padding above and below its text; the row and the content
            // grow by the same amount, so the next row starts below it. This must precede
            // CalculateListRect, which multiplies the row height.
            Vector4 padding = box.settings.buttonSettings.padding;
            contentHeight += padding.y + padding.w;
            fieldRect.height += padding.y + padding.w;
        }
        CalculateListRect(box);
    }

    private void CalculateListRect(GUIBox box)
    {
        // One row height per entry, starting on the button itself: a row of 24 with five entries
        // gives a list 120 high.
        listRect = new Rect(fieldRect.x, fieldRect.y, fieldRect.width, fieldRect.height * list.Length);
        if (!Halvex.GUI.IsNewUI)
        {
            listRect.x += box.settings.boxPadding.x;
            listRect.y += box.settings.boxPadding.y;
        }
    }

    public override void AlignField(GUIBox box, float newX, float newValueWidth)
    {
        base.AlignField(box, newX, newValueWidth);
        // The list's rectangle is a copy of the row's position and width, so it has to be derived
        // again once the row has moved.
        CalculateListRect(box);
    }

    /// <summary>Tells the legacy list the content's vertical scroll, which moves the open list with the rows.</summary>
    public void SetContentScroll(float scrollY) => contentScroll = scrollY;

    public override bool ShowField(GUIBox box, int index, bool selected, GUIStyle textStyle)
    {
        ShowName(textStyle);
        // A row that loses the selection closes its list before anything is drawn in this pass.
        if (!selected)
        {
            displayList = false;
        }
        if (displayList && CanOpen)
        {
            listRect.height = fieldRect.height * list.Length;
            // Turns the list's place in the box into one on the screen: a list at y 60 in a window
            // at y 100, with the content scrolled by 30, opens at 130.
            viewRect = new Rect(listRect.x + box.windowRect.x, listRect.y + box.windowRect.y - contentScroll, listRect.width, listRect.height);
            float screenHeight = Halvex.GameSettings?.defaultScreen.y ?? float.MaxValue;
            if (viewRect.yMax > screenHeight)
            {
                // Cuts the window at the screen's lower edge: from y 130 with a height of 120 on a
                // screen 200 high, 70 remain. The content keeps its full height in PopupWindow, so
                // the rest is reached by scrolling.
                viewRect.height = MathF.Max(0, screenHeight - viewRect.y);
            }
            popupWindow ??= PopupWindow;
            GUI.Window(0, viewRect, popupWindow, string.Empty, GUI.skin.box);
        }
        else if (GUI.Button(fieldRect, Chosen) && CanOpen)
        {
            displayList = true;
            return true;
        }
        if (changed)
        {
            changed = false;
            return true;
        }
        return false;
    }

    /// <summary>The legacy list: a scroll view holding one column of the entries, none of them marked.</summary>
    public void PopupWindow(int windowID)
    {
        var view = new Rect(0, 0, viewRect.width, viewRect.height);
        var content = new Rect(0, 0, listRect.width, fieldRect.height * list.Length);
        scroll = GUI.BeginScrollView(view, scroll, content);
        // Passing -1 as the selection means a result of 0 or more is a click, so picking the
        // current entry again also closes the list.
        int picked = GUI.SelectionGrid(content, -1, list, 1);
        GUI.EndScrollView();
        if (picked >= 0)
        {
            value = picked;
            displayList = false;
            changed = true;
        }
    }

    public override bool TakesAccept => list.Length > 0;

    public override bool OkPressed()
    {
        if (list.Length == 0)
        {
            return false;
        }
        // A single entry takes the key but stays closed; with two or more, each press toggles the
        // list.
        displayList = CanOpen && !displayList;
        return true;
    }

    public override bool HorizontalChange(int add)
    {
        if (list.Length == 0)
        {
            return false;
        }
        // Stops at the ends instead of wrapping, and returns true even when the value was already
        // at the end.
        value = Math.Clamp(value + add, 0, list.Length - 1);
        return true;
    }

    public override void CreateObject(int index, GUIBox box, GameObject parent, ButtonClick callback)
    {
        base.CreateObject(index, box, parent, callback);
        buttonCallback = callback;
        inputIndex = index;
        destroyGameObject = false;
        popupClick ??= PopupClick;
        GUIBoxSkins skins = box.Skins;
        GameObject? prefab = box.settings.buttonSettings.showButton ? skins.button.prefab : null;

        var button = new ChoiceContent(new GUIContent(Chosen), CanOpen) { IconSize = box.IconSize };
        button.InitContent(box, fieldRect, box.settings.buttonSettings, true);
        // Index -1 marks the button itself, since the entries below use 0 and up with the same
        // handler.
        gameObject = button.CreateObject("Popup Button", box, -1, false, prefab, skins.button, parent, popupClick);

        // The list of an earlier build would lie open under the new one.
        if (listObject != null && !EngineObject.IsMissing(listObject))
        {
            Utilities.EngineWrapper.Destroy(listObject);
        }
        listObject = UIHelper.CreateBaseObject("Popup Scroll " + index.ToString(System.Globalization.CultureInfo.InvariantCulture), listRect, parent);
        var size = new Rect(0, 0, listRect.width, listRect.height);
        GameObject panel = UIHelper.CreateContentPanel("Content Scroll", skins.contentMask, size, listObject);
        ScrollRect area = UIHelper.AddScrollRect(panel, box.ScrollSpeed, !skins.limitToScrollbar);
        UIHelper.AddScrollBar(area, box.settings.scrollPadding, skins.scrollbarPrefab, listObject);
        GameObject content = UIHelper.CreateBaseObject("Content", size, panel);
        UIHelper.SetScrollContent(area, content);
        for (int i = 0; i < list.Length; i++)
        {
            var entry = new ChoiceContent(new GUIContent(list[i] ?? string.Empty)) { IconSize = box.IconSize };
            // Entries are placed relative to the content object, not the row: with a row height of
            // 24 the third one starts at 48.
            entry.InitContent(box, new Rect(0, i * fieldRect.height, listRect.width, fieldRect.height), box.settings.buttonSettings, true);
            entry.CreateObject("Button", box, i, false, prefab, skins.button, content, popupClick);
        }
        listObject.SetActive(false);
    }

    /// <summary>The pop-up button (index −1) opens the list; an entry (its index) is picked and closes it.</summary>
    public void PopupClick(int index)
    {
        if (index == -1)
        {
            displayList = CanOpen;
        }
        else
        {
            // The value and the closed state are set before the callback, so its receiver sees the
            // pick; opening the list calls nobody.
            value = list.Length == 0 ? 0 : Math.Clamp(index, 0, list.Length - 1);
            displayList = false;
            buttonCallback?.Invoke(inputIndex);
        }
        if (gameObject != null && !EngineObject.IsMissing(gameObject))
        {
            // The button and the list take turns: one is hidden while the other is shown.
            gameObject.SetActive(!displayList);
            if (gameObject.GetComponentInChildren<Text>() is { } text)
            {
                text.text = Chosen;
                text.horizontalOverflow = HorizontalWrapMode.Overflow;
                text.verticalOverflow = VerticalWrapMode.Overflow;
            }
        }
        if (listObject != null && !EngineObject.IsMissing(listObject))
        {
            listObject.SetActive(displayList);
            // Moved behind its siblings in order, so the open list is drawn over rows that were
            // created after it.
            listObject.transform.SetAsLastSibling();
        }
    }
}
