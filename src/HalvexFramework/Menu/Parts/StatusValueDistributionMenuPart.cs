using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// Spends a pool of points on the user's status values, one number input a value: nothing changes while the player
/// distributes; the new base values are written, and the spent points taken from the source, once the box has
/// closed after an accept. A distribution belongs to the user it was built for: a change of user starts a new one,
/// after <see cref="userChangeQuestion"/> (where set) has asked whether the points not yet accepted may go.
/// </summary>
[HalvexEditorHelp("Status Value Distribution", "Spends a pool of points on the menu user's status values.", "The new values are written once the box has closed after an accept.")]
public class StatusValueDistributionMenuPart : OneBoxMenuPart, IChoice, IChoiceSimple, IValueInputChoice, IPreviewable
{
    public int guiBoxID;
    public bool showPortrait;
    public int portraitType;
    public bool useTitle;

    /// <summary>"%n" is the user's name.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    /// <summary>"%s" the points spent, "%m" the points in the pool, "%" the points left.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] message = [string.Empty];

    public StatusValueDistributionPoints distributionPoints = new();
    public bool allowCancel;
    public StatusValueDistributionInput[] input = [new()];

    /// <summary>Asked before a change of user drops points spent and not yet accepted; "%" is the user's name. None: they go without a word.</summary>
    public QuestionChoice? userChangeQuestion;

    // Run-time state.
    private bool canceled;
    private List<BaseValueInput?>? valueInputs;
    private Combatant? builtFor;
    private int availablePoints;
    private int maxPoints;
    private int initialPoints;
    // The user the question asks to change to, while it is open; and whether its yes is being carried out.
    private Combatant? askedUser;
    private bool dropping;

    public IReadOnlyList<BaseValueInput?>? ValueInputs => valueInputs;

    public int AvailablePoints => availablePoints;

    public int MaxPoints => maxPoints;

    /// <summary>The box's text for the points now.</summary>
    public string Message => LanguageTexts.Text(message)
        .Replace("%s", InventoryText.Number(maxPoints - availablePoints), StringComparison.Ordinal)
        .Replace("%m", InventoryText.Number(maxPoints), StringComparison.Ordinal)
        .Replace("%", InventoryText.Number(availablePoints), StringComparison.Ordinal);

    public bool CanAccept => !distributionPoints.useAllPoints || availablePoints <= 0;

    private Combatant? User => screen?.Combatant;

    // The part contract.

    public override void Show(MenuScreen s)
    {
        screen = s;
        canceled = false;
        Show();
    }

    /// <summary>Builds the distribution anew from the source; values typed so far are dropped.</summary>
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
        Combatant? user = User;
        builtFor = user;
        maxPoints = initialPoints = availablePoints = user != null ? distributionPoints.GetAvailablePoints(user) : 0;
        valueInputs = new List<BaseValueInput?>(input.Length);
        for (int i = 0; i < input.Length; i++)
        {
            valueInputs.Add(user != null ? input[i]?.GetValueInput(user, availablePoints < maxPoints, availablePoints > 0, availablePoints, CanAccept, allowCancel) : null);
        }
        string name = useTitle ? LanguageTexts.Text(title).Replace("%n", user?.GetName() ?? string.Empty, StringComparison.Ordinal) : string.Empty;
        IPortrait? portrait = showPortrait ? user?.UI.GetPortrait(portraitType) : null;
        box!.Content = new ValueInputContent(Message, name, valueInputs, this, portrait);
        if (opening)
        {
            box.InitIn();
        }
    }

    public override void Refresh()
    {
        if (GUIBox.IsActive(box))
        {
            Show();
        }
    }

    // A distribution built for one user is never written to another: the new user gets a distribution of their own.
    // Points spent and not yet accepted go only once the question says yes; until then the screen keeps its user.
    public override void ChangeCombatant(Combatant? old)
    {
        if (User == builtFor || screen == null)
        {
            return;
        }
        if (!dropping && askedUser == null && userChangeQuestion != null && GUIBox.IsActive(box) && builtFor is { } kept && Spent)
        {
            askedUser = User;
            screen.Combatant = kept;
            // Yes drops the points: the safe answer is the one Enter gives first.
            userChangeQuestion.Show(kept.GetName(), UserChangeAnswered, startOnNo: true);
            return;
        }
        if (askedUser == null)
        {
            Refresh();
        }
    }

    // Points given to a value, or taken from one, since the distribution was built.
    private bool Spent => availablePoints != initialPoints || maxPoints != initialPoints;

    private void UserChangeAnswered(bool accepted)
    {
        Combatant? wanted = askedUser;
        askedUser = null;
        if (accepted && wanted != null && screen != null)
        {
            dropping = true;
            screen.Combatant = wanted;
            dropping = false;
        }
        else
        {
            box?.SetFocus();
        }
    }

    public override void Close(bool closeImmediately)
    {
        if (!GUIBox.IsActive(box))
        {
            return;
        }
        if (closeImmediately)
        {
            Halvex.GUI.Tooltip.Preview = null;
            box!.SetOutDone();
            box = null;
            valueInputs = null;
        }
        else
        {
            box!.InitOut();
        }
    }

    // The inputs.

    public void ValueInputChanged(int index, GUIBox origin)
    {
        if (valueInputs == null || builtFor is not { } user || index < 0 || index >= input.Length || index >= valueInputs.Count)
        {
            return;
        }
        StatusValueDistributionInput entry = input[index];
        switch (entry.type)
        {
            case StatusValueInputType.Accept:
                Accept();
                return;
            case StatusValueInputType.Cancel:
                Cancel();
                return;
        }
        if (valueInputs[index] is IntValueInput number)
        {
            int points = number.GetChangeInPoints();
            availablePoints -= points;
            if (points < 0 && entry.canDecreaseStatus && number.value < number.initialValue)
            {
                // Lowering a value below its start adds to the pool.
                number.initialValue += points;
                maxPoints -= points;
            }
            else if (availablePoints > maxPoints)
            {
                availablePoints = maxPoints;
            }
            for (int i = 0; i < input.Length && i < valueInputs.Count; i++)
            {
                input[i].UpdateValueInput(valueInputs[i], user, availablePoints < maxPoints, availablePoints > 0, availablePoints, CanAccept, allowCancel);
            }
            (box?.Content as ValueInputContent)?.UpdateText(Message);
        }
        Halvex.GUI.Tooltip.Preview = null;
        Halvex.GUI.Tooltip.Preview = new PreviewSelection(user, null, this);
    }

    private void Accept()
    {
        if (!CanAccept)
        {
            return;
        }
        Halvex.GUI.Tooltip.Preview = null;
        screen?.Close();
    }

    private void Cancel()
    {
        if (!allowCancel)
        {
            return;
        }
        Halvex.GUI.Tooltip.Preview = null;
        canceled = true;
        screen?.Close();
    }

    /// <summary>The user's status with every input's change, while a distribution is open for that user.</summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview)
    {
        if (valueInputs == null || combatant == null || combatant != builtFor)
        {
            return null;
        }
        var preview = new StatusPreview(combatant, selectedPreview);
        StatusValueChangeInformation values = preview.statusValue;
        for (int i = 0; i < input.Length && i < valueInputs.Count; i++)
        {
            if (valueInputs[i] is IntValueInput number && input[i].Value(combatant) is { } value && input[i].statusID < values.minValue.Length)
            {
                int change = number.value - value.GetBaseValue();
                values.minValue[input[i].statusID] += change;
                values.maxValue[input[i].statusID] += change;
            }
        }
        values.CheckValues();
        return preview;
    }

    // Apply: when the box has closed after an accept, to the user the distribution was built for.

    public void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        Halvex.GUI.Tooltip.Preview = null;
        box = null;
        if (valueInputs != null && !canceled && builtFor is { } user)
        {
            for (int i = 0; i < input.Length && i < valueInputs.Count; i++)
            {
                input[i].SetNewValue(valueInputs[i], user);
            }
            distributionPoints.ConsumePoints(initialPoints - availablePoints, user);
            user.Status.MarkResetStatus();
        }
        valueInputs = null;
        builtFor = null;
    }

    // The box's control interface.

    private bool HasButtonRows()
    {
        foreach (StatusValueDistributionInput entry in input)
        {
            if (entry.type is StatusValueInputType.Accept or StatusValueInputType.Cancel)
            {
                return true;
            }
        }
        return false;
    }

    public override bool ShowOKButton(GUIBox origin) => !HasButtonRows();

    public override bool ShowCancelButton(GUIBox origin) => !HasButtonRows() && allowCancel;

    public override bool IsOKButtonActive(GUIBox origin) => CanAccept;

    public override bool IsCancelButtonActive(GUIBox origin) => allowCancel;

    // Enter on a value row accepts only where the box has no Accept row of its own to press.
    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (!HasButtonRows())
        {
            Accept();
        }
    }

    public void Canceled(GUIBox origin)
    {
        if (!allowCancel)
        {
            return;
        }
        Halvex.GUI.Tooltip.Preview = null;
        origin.Audio.PlayCancel();
        canceled = true;
        screen?.Close();
    }

    // As content of the preview the part is a blank entry.

    public int ID => -1;

    public int TypeID => -1;

    public IContentSimple? GetTypeContent() => null;

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetName() => string.Empty;

    public string GetDescription() => string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => null;

    public GUIContent GetContent() => new();
}
