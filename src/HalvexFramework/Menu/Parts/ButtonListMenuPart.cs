using Engine.Timing;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// A list of buttons that lead to other screens, the save, load and exit dialogs, global events, or close the
/// screen. Requirements are tested when the list is built, then at most every ten seconds of real time while the
/// list has the focus; a changed result rebuilds it.
/// </summary>
[HalvexEditorHelp("Button List", "A list of buttons that call other menu screens, the save, load and exit dialogues or global events, or close the screen.", "")]
public class ButtonListMenuPart : BaseMenuPart, IChoice, IChoiceSimple
{
    /// <summary>Seconds of real time between two tests of the buttons' requirements.</summary>
    public const float RequirementCheckInterval = 10;

    public bool close;
    public int guiBoxID;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public HeaderTexts headerTexts = new();
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    public AddBackButton backButton = new();
    public MenuScreenItem?[] item = [];

    private GUIBox? box;
    private int current;
    private int combatantChoiceAction = -1;
    // The button whose hero choice led to the screen now open: leaving that screen goes back to the choice.
    private int returnToChoice = -1;
    private readonly List<ChoiceContent> choice = [];
    private readonly List<int> choiceAction = [];
    private bool[] lastCheck = [];
    private float lastTime;
    private bool canceled;

    /// <summary>The real-time clock the requirement checks read; tests step their own.</summary>
    public Func<float> RealTime { get; set; } = static () => Time.realtimeSinceStartup;

    public GUIBox? Box => box;

    public int Current => current;

    /// <summary>The item index behind each shown button, -1 for the back button.</summary>
    public IReadOnlyList<int> ChoiceActions => choiceAction;

    /// <summary>Reads the fields; older data kept the back button as two flags.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("addBack"))
        {
            backButton.DataUpgrade(data, "addBack", "backFirst");
        }
    }

    public override void Show(MenuScreen s)
    {
        screen = s;
        if (!s.Returned)
        {
            returnToChoice = -1;
        }
        if (!s.RememberSelection)
        {
            current = 0;
        }
        canceled = false;
        Build();
        ReturnToChoice();
    }

    public void Show() => Build();

    public override void Refresh() => Build();

    public override void ChangeCombatant(Combatant? old)
    {
    }

    public override void ResetSelection() => current = 0;

    private void Build()
    {
        choice.Clear();
        choiceAction.Clear();
        if (lastCheck.Length != item.Length)
        {
            lastCheck = new bool[item.Length];
        }
        for (int i = 0; i < item.Length; i++)
        {
            MenuScreenItem? button = item[i];
            bool active = button?.CheckRequirement() ?? false;
            lastCheck[i] = active;
            if (button == null || (!active && button.reqHide))
            {
                continue;
            }
            ChoiceContent content = contentLayout.GetChoiceContent(button.button) ?? new ChoiceContent();
            content.Active = active;
            choice.Add(content);
            choiceAction.Add(i);
        }
        backButton.AddButton(contentLayout, choice, choiceAction, -1);
        lastTime = RealTime();
        current = Math.Clamp(current, 0, Math.Max(0, choice.Count - 1));
        string shownTitle = useTitle ? LanguageTexts.Text(title) : string.Empty;
        ChoiceContent[] shown = [.. choice];
        if (!GUIBox.IsActive(box))
        {
            box = Halvex.GUIBoxes?.Create(guiBoxID) ?? new GUIBox(new GUIBoxSetting());
            box.inPause = InPause;
            box.Content = new DialogueContent(string.Empty, shownTitle, shown, this, current) { Header = headerTexts.GetContent() };
            box.InitIn();
        }
        else if (box!.Content is DialogueContent content)
        {
            content.Update(string.Empty, shownTitle, shown, current, null, false);
            content.Header = headerTexts.GetContent();
        }
    }

    public override bool ShowFirstDescription()
    {
        if (box == null || current < 0 || current >= choice.Count)
        {
            return false;
        }
        SendDescription(current);
        return true;
    }

    private void SendDescription(int index)
    {
        if (screen == null)
        {
            return;
        }
        if (choiceAction[index] < 0)
        {
            screen.ShowDescription(string.Empty, string.Empty, null);
            return;
        }
        ChoiceContent shown = choice[index];
        screen.ShowDescription(shown.description, shown.Content.text, null);
    }

    public override bool FocusFirst()
    {
        if (box == null)
        {
            return false;
        }
        if (!ReturnToChoice())
        {
            box.SetFocus();
        }
        return true;
    }

    // Back from the screen a hero choice led to: the choice is asked again, one level up from that screen.
    private bool ReturnToChoice()
    {
        if (returnToChoice < 0 || item[returnToChoice] is not { } chosen)
        {
            return false;
        }
        combatantChoiceAction = returnToChoice;
        returnToChoice = -1;
        chosen.CallCombatantSelection(this);
        return true;
    }

    public override bool IsFocused() => box is { Focused: true };

    public override bool IsOpened => box is { IsOpened: true };

    public override bool IsClosed => box == null;

    public override bool Controlable => IsOpened;

    public override void Close(bool closeImmediately)
    {
        canceled = true;
        CloseBox(ref box, closeImmediately);
    }

    public override void CombatantChoiceClosed(bool canceled)
    {
        if (canceled)
        {
            box?.SetFocus();
            return;
        }
        int action = combatantChoiceAction;
        combatantChoiceAction = -1;
        if (screen != null && action >= 0 && action < item.Length && item[action] is { } button)
        {
            returnToChoice = button.type == MenuItemType.MenuScreen ? action : -1;
            Carry(button);
        }
    }

    private void Carry(MenuScreenItem button)
    {
        if (close || button.IsCallSingleScreen())
        {
            screen!.Close(button);
        }
        else
        {
            button.Selected(screen!);
        }
    }

    /// <summary>While focused: the requirements are tested again once the interval has passed; a changed result rebuilds the list.</summary>
    public override bool Tick(GUIBox origin)
    {
        float now = RealTime();
        if (now - lastTime <= RequirementCheckInterval)
        {
            return false;
        }
        for (int i = 0; i < item.Length && i < lastCheck.Length; i++)
        {
            if (item[i] is { useReq: true } button && button.CheckRequirement() != lastCheck[i])
            {
                if (screen != null)
                {
                    Show(screen);
                }
                break;
            }
        }
        lastTime = now;
        return false;
    }

    public override void SelectionChanged(int index, GUIBox origin)
    {
        if (origin != box || index < 0 || index >= choice.Count)
        {
            return;
        }
        current = index;
        SendDescription(index);
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin != box || index < 0 || index >= choice.Count || screen == null)
        {
            return;
        }
        current = index;
        int action = choiceAction[index];
        if (action < 0)
        {
            screen.Close();
            return;
        }
        if (item[action] is not { } button)
        {
            return;
        }
        if (button.selectCom)
        {
            combatantChoiceAction = action;
            button.CallCombatantSelection(this);
            return;
        }
        Carry(button);
    }

    public void Canceled(GUIBox origin) => CancelClosesScreen(origin, box);

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        if (!canceled && close && screen != null && current >= 0 && current < choiceAction.Count
            && choiceAction[current] is int action and >= 0 && item[action] is { } button)
        {
            button.Selected(screen);
        }
        box = null;
        canceled = false;
    }
}
