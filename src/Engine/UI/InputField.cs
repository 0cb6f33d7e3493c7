using Engine.UI.EventSystems;

namespace Engine.UI;

/// <summary>
/// An editable text: selecting it starts an edit, typed characters (<c>Input.typedCharacters</c>) are added, Backspace
/// removes the last one, Return ends a single-line edit or adds a line break, Escape and losing the selection end it.
/// Each change tells <see cref="onValueChanged"/>; the end of an edit tells <see cref="onEndEdit"/>.
/// </summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler
{
    /// <summary>Shows the text (or asterisks).</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    public InputFieldType inputType = InputFieldType.Standard;

    public InputFieldLineType lineType = InputFieldLineType.SingleLine;

    public char asteriskChar = '*';

    /// <summary>The most characters the text holds; 0 is no limit.</summary>
    public int characterLimit;

    public UIEvent<string> onValueChanged = new();

    public UIEvent<string> onEndEdit = new();

    private string value = "";

    [Objects.NotCopied]
    private bool focused;

    public string text
    {
        get => value;
        set => SetText(value, true);
    }

    public bool isFocused => focused;

    public bool multiLine => lineType == InputFieldLineType.MultiLineNewline;

    public void SetTextWithoutNotify(string input) => SetText(input, false);

    /// <summary>Starts an edit (selecting the field if needed).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        focused = true;
        if (!hasSelection) Select();
    }

    /// <summary>Ends the edit, telling <see cref="onEndEdit"/>; the field stays selected.</summary>
    public void DeactivateInputField()
    {
        if (!focused) return;
        focused = false;
        onEndEdit.Invoke(value);
    }

    public override void OnSelect(BaseEventData? eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData? eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left && !focused) ActivateInputField();
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        ReadKeys();
        eventData.Use();
    }

    protected override void Awake()
    {
        base.Awake();
        Show();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private void ReadKeys()
    {
        ReadOnlySpan<char> typed = InputSystem.Input.typedCharacters;
        if (typed.Length > 0)
        {
            Span<char> accepted = stackalloc char[typed.Length];
            int n = 0;
            int room = characterLimit > 0 ? characterLimit - value.Length : int.MaxValue;
            for (int i = 0; i < typed.Length && n < room; i++)
            {
                if (!char.IsControl(typed[i])) accepted[n++] = typed[i];
            }

            if (n > 0) SetText(string.Concat(value, accepted[..n]), true);
        }

        if (InputSystem.Input.GetKeyDown(InputSystem.KeyCode.Backspace) && value.Length > 0)
        {
            // A surrogate pair goes as one character.
            int cut = value.Length >= 2 && char.IsSurrogatePair(value[^2], value[^1]) ? 2 : 1;
            SetText(value[..^cut], true);
        }

        if (InputSystem.Input.GetKeyDown(InputSystem.KeyCode.Return) || InputSystem.Input.GetKeyDown(InputSystem.KeyCode.KeypadEnter))
        {
            if (multiLine)
            {
                if (characterLimit <= 0 || value.Length < characterLimit) SetText(value + "\n", true);
            }
            else
            {
                DeactivateInputField();
                return;
            }
        }

        if (InputSystem.Input.GetKeyDown(InputSystem.KeyCode.Escape)) DeactivateInputField();
    }

    private void SetText(string? input, bool notify)
    {
        string next = input ?? "";
        if (!multiLine && next.AsSpan().IndexOfAny('\r', '\n') >= 0) next = next.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);
        if (characterLimit > 0 && next.Length > characterLimit) next = next[..characterLimit];
        if (next == value)
        {
            Show();
            return;
        }

        value = next;
        Show();
        if (notify) onValueChanged.Invoke(value);
    }

    private void Show()
    {
        if (textComponent is not null && !IsMissing(textComponent))
        {
            textComponent.text = inputType == InputFieldType.Password ? new string(asteriskChar, value.Length) : value;
        }

        if (placeholder is not null && !IsMissing(placeholder)) placeholder.cull = value.Length > 0;
    }
}
