using HalvexFramework.Abilities;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The details box of a research part on the selected item: its text, portrait and extended display, and in the Use
/// mode the start and cancel buttons. The entries stand aligned with their actions (0 start, 1 cancel, -1 back).
/// In the HUD mode the box only shows and takes no input.
/// </summary>
public sealed class ResearchDetailsBox
{
    private readonly IResearchDetailsOwner owner;
    private GUIBox? box;
    private int selection;
    private ChoiceContent[] choices = [];
    private int[] actions = [];
    private readonly List<ChoiceContent> building = [];

    public ResearchDetailsBox(IResearchDetailsOwner owner)
    {
        this.owner = owner;
    }

    /// <summary>The box; null while it is not shown. A same-box display hands the box object to the item box.</summary>
    public ref GUIBox? Box => ref box;

    public ref int Selection => ref selection;

    public ChoiceContent[] Choices => choices;

    public int[] Actions => actions;

    /// <summary>The box's text as last shown.</summary>
    public string Message { get; private set; } = string.Empty;

    public void Show(bool openFocused)
    {
        ResearchDetailsLook look = owner.DetailsLook;
        if (look.Mode == MenuDetailsBoxMode.None)
        {
            return;
        }
        Build(owner.SelectedItem, look);
        owner.CloseForDetails();
        bool opening = !GUIBox.IsActive(box);
        if (opening)
        {
            box = owner.NewBox(look.BoxID, openFocused && look.Mode != MenuDetailsBoxMode.HUD);
            box.controlable = look.Mode != MenuDetailsBoxMode.HUD;
        }
        ResearchItem? item = owner.SelectedItem;
        Message = item != null ? owner.DetailsText(item) : string.Empty;
        IPortrait? portrait = item != null && look.ShowPortrait ? item.Setting.GetPortrait(look.PortraitTypeID) : null;
        selection = BaseMenuPart.Limit(selection, choices.Length);
        DialogueContent content = owner.ShowChoices(box!, Message, owner.DetailsTitle, choices, selection, portrait);
        // Set after the content let go of its last data's registrations; the layout registers the new one.
        content.Data = look.Extended && item != null ? new ResearchItemHUDWrapper(item, owner.User, look.HUDElements) { placement = look.Placement } : null;
        if (opening)
        {
            box!.InitIn();
        }
    }

    /// <summary>Shows the box again, unfocused, where it is shown: its item's state or the list changed.</summary>
    public void Renew()
    {
        if (GUIBox.IsActive(box))
        {
            Show(false);
        }
    }

    /// <summary>
    /// The details of the item: in the Use mode its start and cancel buttons, where it can start or cancel or all
    /// buttons are shown; in the Use and Info modes the back entry. No entries without an item.
    /// </summary>
    private void Build(ResearchItem? item, ResearchDetailsLook look)
    {
        building.Clear();
        var listed = new List<int>();
        if (item != null && look.Mode is MenuDetailsBoxMode.Use or MenuDetailsBoxMode.Info)
        {
            if (look.Mode == MenuDetailsBoxMode.Use)
            {
                bool can = item.CanResearch();
                if ((can || look.ShowAllButtons) && look.StartButton != null)
                {
                    building.Add(Button(look.StartButton, can, look.Layout));
                    listed.Add(0);
                }
                can = item.CanCancel();
                if ((can || look.ShowAllButtons) && look.CancelButton != null)
                {
                    int at = look.CancelFirst ? 0 : building.Count;
                    building.Insert(at, Button(look.CancelButton, can, look.Layout));
                    listed.Insert(at, 1);
                }
            }
            look.BackButton.AddButton(look.Layout, building, listed, -1);
        }
        choices = [.. building];
        actions = [.. listed];
        building.Clear();
    }

    private static ChoiceContent Button(LanguageInfoButton button, bool active, ContentLayout layout)
    {
        ChoiceContent choice = layout.GetChoiceContent(button) ?? new ChoiceContent();
        choice.Active = active;
        return choice;
    }

    /// <summary>An entry was accepted: the back entry cancels; in the Use mode the buttons start or cancel the research.</summary>
    public void Accept(int index)
    {
        selection = index;
        if (index < 0 || index >= actions.Length)
        {
            return;
        }
        int action = actions[index];
        if (action == -1)
        {
            owner.Cancel(box!);
        }
        else if (owner.DetailsLook.Mode == MenuDetailsBoxMode.Use)
        {
            if (action == 0)
            {
                owner.StartResearch();
            }
            else if (action == 1)
            {
                owner.CancelResearch();
            }
        }
    }

    public void Close(GUIBoxClosingBehaviour behaviour)
    {
        BaseMenuPart.CloseActive(box, behaviour);
    }
}
