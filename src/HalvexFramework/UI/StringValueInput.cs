using System.Collections;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>A row with a one-line text field, a password field or a text area of several lines.</summary>
public class StringValueInput : BaseValueInput
{
    // The accept key that starts editing is often the line feed itself: a line feed this soon after it is the same press.
    private const float EditDelay = 0.1f;
    private const char PasswordMask = '*';

    public string value = string.Empty;
    public bool isPassword;
    public bool isTextArea;
    public int lines = 1;

    protected float editTimestamp;
    protected GUIStyle? style;
    protected InputField? inputField;
    protected Action<string>? listener;

    private ButtonClick? callback;
    private int index;
    private string controlName = string.Empty;
    private int controlNameIndex = -1;

    public StringValueInput(string value, string fieldName, bool isPassword)
    {
        this.value = value ?? string.Empty;
        this.fieldName = fieldName ?? string.Empty;
        this.isPassword = isPassword;
    }

    public StringValueInput(string value, string fieldName, bool isPassword, int lines)
        : this(value, fieldName, isPassword)
    {
        isTextArea = true;
        this.lines = lines;
    }

    public InputField? InputField => inputField;

    /// <summary>Legacy: the text field has the keyboard; retained: the input field is being edited.</summary>
    public override bool IsEditing => Halvex.GUI.IsNewUI
        ? inputField != null && !EngineObject.IsMissing(inputField) && inputField.isFocused
        : controlNameIndex >= 0 && GUI.GetNameOfFocusedControl() == controlName;

    public override void CreateField(GUIBox box, ref Rect textBounds, ref float contentHeight, ref float maxXPos, ref float maxValueWidth)
    {
        base.CreateField(box, ref textBounds, ref contentHeight, ref maxXPos, ref maxValueWidth);
        GUIBoxSkins skins = box.Skins;
        KeepPrefabHeight(skins.textInputPrefab, skins.keepTextInputHeight, ref contentHeight);
        if (lines >= 2)
        {
            float oneLine = fieldRect.height;
            fieldRect.height = oneLine * lines;
            contentHeight += fieldRect.height - oneLine;
        }
    }

    public override bool ShowField(GUIBox box, int index, bool selected, GUIStyle textStyle)
    {
        GUIStyle nameStyle = NameStyle(box, textStyle);
        ShowName(nameStyle);
        if (style == null)
        {
            GUISkin skin = GUI.skin;
            style = isTextArea ? new GUIStyle(skin.textArea) : new GUIStyle(skin.textField) { wordWrap = false };
            style.font = nameStyle.font;
            style.fontSize = nameStyle.fontSize;
            style.fontStyle = nameStyle.fontStyle;
            style.normal.textColor = nameStyle.normal.textColor;
        }
        string old = value;
        string name = ControlName(index);
        // Letters typed at the selected row of the focused box start its edit and are kept, not lost before it.
        if (selected && box.Focused && box.Controlable && GUI.GetNameOfFocusedControl() != name && TypedPrintable())
        {
            GUI.FocusControl(name);
            editTimestamp = RealTime();
        }
        GUI.SetNextControlName(name);
        if (isTextArea)
        {
            value = GUI.TextArea(fieldRect, value, style);
        }
        else if (isPassword)
        {
            value = GUI.PasswordField(fieldRect, value, PasswordMask, style);
        }
        else
        {
            value = GUI.TextField(fieldRect, value, style);
        }
        if (selected)
        {
            // The accept key is often the line feed itself: while editing, a line feed ends the edit (once it is
            // not the press that started it), and only a row not being edited starts one.
            GUIEvent current = GUIEvent.current;
            bool focused = GUI.GetNameOfFocusedControl() == name;
            if (focused && current.isKey && current.character == '\n')
            {
                if (RealTime() - editTimestamp > EditDelay)
                {
                    box.Audio.PlayAccept();
                    GUI.FocusControl(null);
                    current.UseKey();
                }
            }
            else if (!focused && box.Controls.AcceptKey.GetButton())
            {
                GUI.FocusControl(name);
                editTimestamp = RealTime();
                current.UseKey();
            }
        }
        return !ReferenceEquals(old, value) && old != value;
    }

    /// <summary>Whether this frame typed a letter, digit or other character that is not a control.</summary>
    internal static bool TypedPrintable()
    {
        ReadOnlySpan<char> typed = Engine.InputSystem.Input.typedCharacters;
        for (int i = 0; i < typed.Length; i++)
        {
            if (!char.IsControl(typed[i]))
            {
                return true;
            }
        }
        return false;
    }

    // "textField" and the index, made again only when the row moves.
    private string ControlName(int index)
    {
        if (controlNameIndex != index)
        {
            controlName = "textField" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            controlNameIndex = index;
        }
        return controlName;
    }

    public override bool TakesAccept => true;

    public override bool OkPressed()
    {
        // The box resets the menu keys after a row used the accept key, so the legacy pass would not see it: the
        // edit starts here.
        if (!Halvex.GUI.IsNewUI && controlNameIndex >= 0 && !IsEditing)
        {
            GUI.FocusControl(controlName);
            editTimestamp = RealTime();
        }
        if (Halvex.GUI.IsNewUI && inputField != null && !EngineObject.IsMissing(inputField)
            && Halvex.GUI.EventSystem is { } events && gameObject != null)
        {
            if (events.currentSelectedGameObject == gameObject)
            {
                inputField.DeactivateInputField();
                events.SetSelectedGameObject(null);
            }
            else
            {
                inputField.ActivateInputField();
                Halvex.StartCoroutine(SelectLater());
            }
        }
        return true;
    }

    /// <summary>Ends an edit under way, on either path; the typed text stays.</summary>
    public void EndEdit()
    {
        if (!Halvex.GUI.IsNewUI)
        {
            if (IsEditing)
            {
                GUI.FocusControl(null);
            }
            return;
        }
        if (inputField == null || EngineObject.IsMissing(inputField) || !inputField.isFocused)
        {
            return;
        }
        inputField.DeactivateInputField();
        if (Halvex.GUI.EventSystem is { } events && gameObject != null && events.currentSelectedGameObject == gameObject)
        {
            events.SetSelectedGameObject(null);
        }
    }

    // The toolkit selects an object only a frame after the key that asked for it.
    private IEnumerator SelectLater()
    {
        yield return null;
        if (gameObject != null && !EngineObject.IsMissing(gameObject) && Halvex.GUI.EventSystem is { } events && !events.alreadySelecting)
        {
            events.SetSelectedGameObject(gameObject);
        }
    }

    public override void CreateObject(int index, GUIBox box, GameObject parent, ButtonClick callback)
    {
        base.CreateObject(index, box, parent, callback);
        inputField = null;
        this.callback = callback;
        this.index = index;
        if (InstantiatePrefab(box, box.Skins.textInputPrefab, "Text Input", parent) is not { } instance)
        {
            return;
        }
        inputField = instance.GetComponentInChildren<InputField>(true);
        if (inputField == null)
        {
            return;
        }
        if (isPassword)
        {
            inputField.inputType = InputFieldType.Password;
        }
        inputField.lineType = lines > 1 ? InputFieldLineType.MultiLineNewline : InputFieldLineType.SingleLine;
        inputField.text = value;
        listener ??= EndEdit;
        inputField.onEndEdit.AddListener(listener);
    }

    private void EndEdit(string text) => callback?.Invoke(index);

    public override void ToPool()
    {
        if (inputField != null && listener != null && !EngineObject.IsMissing(inputField))
        {
            inputField.onEndEdit.RemoveListener(listener);
        }
    }

    public override void UpdateObjectInput()
    {
        if (inputField != null && !EngineObject.IsMissing(inputField))
        {
            value = inputField.text;
        }
    }
}
