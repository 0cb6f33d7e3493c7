using Engine.Storage;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The game options as value inputs in one box: a change applies at once, accepting keeps the values, and a
/// cancel, or a close without accepting, puts back those from before the box opened.
/// </summary>
[HalvexEditorHelp("Options", "The game options as value inputs in one box.", "Accepting keeps the values, cancelling puts back those from before the box opened.")]
public class OptionsMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple, IValueInputChoice
{
    [HalvexEditorInfo(HalvexDataType.GUIBox)]
    public int guiBoxID;

    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = LanguageTexts.Of(string.Empty);

    public GameOption[] gameOptions = [];

    // Run-time state: one input per option while the box is open.
    private List<BaseValueInput?>? valueInputs;
    private bool accepted;

    public IReadOnlyList<BaseValueInput?>? ValueInputs => valueInputs;

    // An option that accepts or cancels replaces the box's own buttons.
    private bool HasOptionButtons
    {
        get
        {
            foreach (GameOption option in gameOptions)
            {
                if (option is { type: GameOptionType.Accept or GameOptionType.Cancel })
                {
                    return true;
                }
            }
            return false;
        }
    }

    public override void Show(MenuScreen s)
    {
        screen = s;
        accepted = false;
        Show();
    }

    public void Show()
    {
        if (screen == null)
        {
            return;
        }
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = NewBox(guiBoxID, true);
        }
        // Each input reads the option's current value, which its option remembers as the one a cancel restores; a
        // refresh of the open box keeps them, so the values from before it opened still come back.
        if (opening || valueInputs == null)
        {
            valueInputs = new List<BaseValueInput?>(gameOptions.Length);
            foreach (GameOption option in gameOptions)
            {
                valueInputs.Add(option?.GetValueInput(Halvex.Game.Variables));
            }
        }
        box!.Content = new ValueInputContent(LanguageTexts.Text(message), useTitle ? LanguageTexts.Text(title) : string.Empty, valueInputs, this, null);
        if (opening)
        {
            box.InitIn();
        }
    }

    public override void Refresh() => Show();

    public override void ChangeCombatant(Combatant? old)
    {
    }

    public override void Close(bool closeImmediately)
    {
        if (closeImmediately && GUIBox.IsActive(box))
        {
            Settle();
        }
        CloseBox(ref box, closeImmediately);
    }

    /// <summary>An input changed: its option takes the value at once; an Accept or Cancel option also closes the screen.</summary>
    public void ValueInputChanged(int index, GUIBox origin)
    {
        if (origin != box || valueInputs == null || index < 0 || index >= gameOptions.Length || index >= valueInputs.Count
            || gameOptions[index] is not { } option)
        {
            return;
        }
        option.SetNewValue(Halvex.Game.Variables, valueInputs[index]);
        if (option.type == GameOptionType.Accept)
        {
            accepted = true;
            screen?.Close();
        }
        else if (option.type == GameOptionType.Cancel)
        {
            Restore();
            accepted = false;
            screen?.Close();
        }
    }

    private void Restore()
    {
        foreach (GameOption option in gameOptions)
        {
            option?.ResetValue(Halvex.Game.Variables);
        }
        valueInputs = null;
    }

    // The box goes: kept values are written once more and stored, others go back.
    private void Settle()
    {
        if (valueInputs != null)
        {
            if (accepted)
            {
                for (int i = 0; i < gameOptions.Length && i < valueInputs.Count; i++)
                {
                    gameOptions[i]?.SetNewValue(Halvex.Game.Variables, valueInputs[i]);
                }
                Preferences.Save();
            }
            else
            {
                Restore();
            }
        }
        accepted = false;
        valueInputs = null;
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        accepted = true;
        screen?.Close();
    }

    public void Canceled(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        Restore();
        origin.Audio.PlayCancel();
        accepted = false;
        screen?.Close();
    }

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        Settle();
        box = null;
    }

    public override bool ShowOKButton(GUIBox origin) => !HasOptionButtons;

    public override bool ShowCancelButton(GUIBox origin) => !HasOptionButtons;
}
