using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The type box and the content box of a content part, with their lists and selections and the moves between
/// them: the type list with drill-down into sub-types and the climb back, the content of the listed type, and
/// the box display that says whether the two share one box, replace each other, stand side by side or open one
/// after the other. A part holds one, configures it through <see cref="ITypeContentOwner"/> and supplies the content.
/// </summary>
public sealed class TypeContentBoxes
{
    private readonly ITypeContentOwner owner;
    private GUIBox? typeBox;
    private GUIBox? contentBox;
    private int currentType = -1;
    private int typeSelection;
    private int contentSelection;
    private int currentParentType = -1;
    private readonly List<int> types = [];
    private readonly Dictionary<int, int> lastTypeSelection = [];
    private ChoiceContent[] typeChoice = [];
    private int[] typeAction = [];
    private ChoiceContent[] contentChoice = [];

    // Counts the content box's showings, so a refresh does not show it again after the type box's selection did.
    private int contentShown;

    public TypeContentBoxes(ITypeContentOwner owner)
    {
        this.owner = owner;
    }

    /// <summary>The type box; null while it is not shown. A same-box display hands the box object between the roles.</summary>
    public ref GUIBox? TypeBox => ref typeBox;

    public ref GUIBox? ContentBox => ref contentBox;

    /// <summary>The type the content box lists without a type box: -1 none, -2 all types.</summary>
    public ref int CurrentType => ref currentType;

    /// <summary>The selected index of the type choices; with tabs also the tab.</summary>
    public ref int TypeSelection => ref typeSelection;

    public ref int ContentSelection => ref contentSelection;

    /// <summary>The type box lists the types right below it; -1 the root level.</summary>
    public ref int CurrentParentType => ref currentParentType;

    /// <summary>The ordered type ids on offer.</summary>
    public List<int> Types => types;

    /// <summary>The type selection last used below each parent type.</summary>
    public Dictionary<int, int> LastTypeSelection => lastTypeSelection;

    public ref ChoiceContent[] TypeChoices => ref typeChoice;

    /// <summary>The type id of each type choice: -2 the all-types entry, -1 the back entry.</summary>
    public ref int[] TypeActions => ref typeAction;

    public ref ChoiceContent[] ContentChoices => ref contentChoice;

    private bool IsTypeBox => owner.TypeDisplay == MenuTypeDisplay.GUIBox;

    public bool TypeInRange => typeSelection >= 0 && typeSelection < typeChoice.Length;

    public bool ContentInRange => contentSelection >= 0 && contentSelection < contentChoice.Length;

    /// <summary>Whether the box is one of the pair and its selection names one of its choices.</summary>
    public bool SelectionInRange(GUIBox origin) => origin == typeBox ? TypeInRange : origin == contentBox && ContentInRange;

    public void ResetSelection(bool keepLastTypeSelection)
    {
        typeSelection = 0;
        contentSelection = 0;
        if (!keepLastTypeSelection)
        {
            lastTypeSelection.Clear();
        }
    }

    /// <summary>Fills the type list and keeps the current type valid.</summary>
    public void CreateTypeList()
    {
        if (!owner.HasContent)
        {
            types.Clear();
            currentType = -1;
            return;
        }
        owner.CreateTypeList(types, currentParentType);
        if (currentType < 0 || !types.Contains(currentType))
        {
            currentType = types.Count > 0 ? types[0] : -1;
        }
    }

    private void BuildTypeChoices()
    {
        var choices = new List<ChoiceContent>();
        var ids = new List<int>();
        if (owner.HasContent)
        {
            CreateTypeList();
            owner.CreateTypeChoices(types, choices, ids);
        }
        typeChoice = [.. choices];
        typeAction = [.. ids];
    }

    private void BuildContentChoices()
    {
        if (owner.HasContent && owner.TypeDisplay == MenuTypeDisplay.Tabs)
        {
            BuildTypeChoices();
        }
        var choices = new List<ChoiceContent>();
        owner.CreateContentChoices(choices);
        contentChoice = [.. choices];
    }

    /// <summary>The type the content box lists: the selected type choice in the box and tab displays, else the current type.</summary>
    public int ListedType()
    {
        if (owner.TypeDisplay is MenuTypeDisplay.GUIBox or MenuTypeDisplay.Tabs && TypeInRange)
        {
            return typeAction[typeSelection];
        }
        return currentType;
    }

    public void ShowTypes(bool openFocused)
    {
        BuildTypeChoices();
        typeSelection = BaseMenuPart.Limit(typeSelection, typeChoice.Length);
        owner.Fill(ref typeBox, owner.TypeBoxID, openFocused, owner.TypeTitle, typeChoice, typeSelection, out bool opening).Header = owner.TypeHeader.GetContent();
        if (opening)
        {
            typeBox!.InitIn();
        }
        if (typeBox!.Focused)
        {
            owner.SelectionChanged(typeSelection, typeBox);
        }
    }

    public void ShowContent(bool openFocused)
    {
        contentShown++;
        BuildContentChoices();
        contentSelection = contentChoice.Length == 0 ? 0 : BaseMenuPart.Limit(contentSelection, contentChoice.Length);
        DialogueContent content = owner.Fill(ref contentBox, owner.ContentBoxID, openFocused, owner.ContentTitle, contentChoice, contentSelection, out bool opening);
        content.Header = owner.ContentHeader.GetContent();
        if (owner.TypeDisplay == MenuTypeDisplay.Tabs)
        {
            content.SetTabs(typeChoice, typeSelection);
        }
        if (opening)
        {
            contentBox!.InitIn();
        }
        owner.ContentShown();
        if (contentBox!.Focused)
        {
            owner.UnmarkView();
            owner.SelectionChanged(contentSelection, contentBox);
        }
    }

    /// <summary>Rebuilds the open boxes; without a type box the type list alone, which keeps the current type valid.</summary>
    public void Refresh()
    {
        int shown = contentShown;
        if (GUIBox.IsActive(typeBox))
        {
            ShowTypes(false);
        }
        else
        {
            CreateTypeList();
        }
        // The type box's selection may have shown the content already.
        if (GUIBox.IsActive(contentBox) && shown == contentShown)
        {
            ShowContent(false);
        }
    }

    /// <summary>A selection in one of the pair's boxes: described, remembered under the parent type, and the content follows in Multi.</summary>
    public void SelectionChanged(int index, GUIBox origin)
    {
        if (origin == typeBox)
        {
            typeSelection = index;
            owner.Describe(origin);
            lastTypeSelection[currentParentType] = typeSelection;
            if (owner.ContentDisplay == MenuBoxDisplay.Multi)
            {
                ShowContent(false);
            }
            if (owner.FocusFollowsMoves)
            {
                typeBox!.SetFocus();
            }
        }
        else if (origin == contentBox)
        {
            contentSelection = index;
            owner.Describe(origin);
            if (contentBox!.Focused)
            {
                owner.UnmarkSelection();
            }
            owner.Preview(origin);
        }
    }

    public void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == typeBox && index >= 0 && index < typeChoice.Length)
        {
            AcceptType(index);
        }
        else if (origin == contentBox && index >= 0 && index < contentChoice.Length)
        {
            owner.AcceptContent(index);
        }
    }

    // A type with sub-types drills down; any other goes on to its content as the box display says.
    private void AcceptType(int index)
    {
        if (index != typeSelection)
        {
            owner.SelectionChanged(index, typeBox!);
        }
        typeSelection = index;
        int id = typeAction[index];
        if (id == -1)
        {
            owner.Cancel(typeBox!);
            return;
        }
        if (!owner.MergeSubTypes && id != -2 && id != currentParentType && owner.HasSubTypes(id))
        {
            currentParentType = id;
            typeSelection = lastTypeSelection.GetValueOrDefault(id);
            ShowTypes(true);
            return;
        }
        BaseMenuPart.TypeAccepted(owner.ContentDisplay, ref typeBox, ref contentBox, ShowContent);
        if (owner.FocusFollowsMoves)
        {
            contentBox?.SetFocus();
        }
    }

    /// <summary>A cancel in the type box climbs up to the parent level; at the start parent, and in the content box without a type box, it leaves the pair.</summary>
    public void Cancel(GUIBox origin)
    {
        if (origin == typeBox)
        {
            if (currentParentType == owner.StartParentType)
            {
                owner.Leave(origin);
                return;
            }
            currentParentType = owner.ParentTypeOf(currentParentType);
            typeSelection = lastTypeSelection.GetValueOrDefault(currentParentType);
            ShowTypes(true);
            return;
        }
        if (origin != contentBox)
        {
            return;
        }
        if (!IsTypeBox)
        {
            owner.Leave(origin);
            return;
        }
        BaseMenuPart.ContentCancelled(owner.ContentDisplay, ref typeBox, ref contentBox, () => ShowTypes(true));
    }

    /// <summary>
    /// Box chaining: a box of the pair that closed is forgotten; unless the part's own close (Exit) closed it, in the
    /// One display the other box follows.
    /// </summary>
    public void Closed(GUIBox origin)
    {
        bool exit = origin.closingBehaviour == GUIBoxClosingBehaviour.Exit;
        if (origin == typeBox)
        {
            typeBox = null;
            if (!exit && owner.ContentDisplay == MenuBoxDisplay.One)
            {
                ShowContent(true);
            }
        }
        else if (origin == contentBox)
        {
            contentBox = null;
            if (!exit && IsTypeBox && owner.ContentDisplay == MenuBoxDisplay.One)
            {
                ShowTypes(true);
                typeBox?.SetFocus();
            }
        }
    }

    /// <summary>An active box of the pair gained the focus: its description; in the Sequence display the content box closes when the types regain it.</summary>
    public void FocusGained(GUIBox origin)
    {
        if (origin == typeBox && GUIBox.IsActive(typeBox) && TypeInRange)
        {
            owner.Describe(typeBox!);
            if (IsTypeBox && owner.ContentDisplay == MenuBoxDisplay.Sequence)
            {
                CloseQuietly(ref contentBox);
            }
        }
        else if (origin == contentBox && GUIBox.IsActive(contentBox) && ContentInRange)
        {
            owner.Describe(contentBox!);
            owner.UnmarkView();
            owner.UnmarkSelection();
            owner.Preview(contentBox!);
        }
    }

    /// <summary>In the Sequence display the content box closes when it loses the focus.</summary>
    public void FocusLost(GUIBox origin)
    {
        if (origin == contentBox && IsTypeBox && owner.ContentDisplay == MenuBoxDisplay.Sequence)
        {
            CloseQuietly(ref contentBox);
        }
    }

    /// <summary>A type key: the type box's selection moves (the content reports it back), else the tab or current type of the content box.</summary>
    public void ChangeTypeKey(int change, GUIBox origin)
    {
        if (IsTypeBox)
        {
            if (typeBox?.Content is DialogueContent content && typeChoice.Length > 0)
            {
                content.Selection = BaseMenuPart.Wrap(typeSelection + change, typeChoice.Length);
                if (owner.FocusFollowsMoves)
                {
                    owner.SelectionChanged(content.Selection, typeBox);
                }
                else if (origin == contentBox)
                {
                    ShowContent(false);
                }
            }
            return;
        }
        if (origin != contentBox)
        {
            return;
        }
        CreateTypeList();
        BaseMenuPart.StepType(owner.TypeDisplay, types, change, ref typeSelection, ref currentType);
        ShowContent(false);
    }

    /// <summary>A tab of the content box was chosen: it becomes the type selection.</summary>
    public void TabChanged(int index, GUIBox origin)
    {
        if (origin != contentBox)
        {
            return;
        }
        typeSelection = index;
        ShowContent(false);
    }

    /// <summary>Closes an active box with no follow-up; its field is cleared as it ends.</summary>
    public static void CloseQuietly(ref GUIBox? closing)
    {
        BaseMenuPart.CloseActive(closing, GUIBoxClosingBehaviour.None);
    }
}
