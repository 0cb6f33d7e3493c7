using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// What a part that holds a <see cref="TypeContentBoxes"/> answers: how it shows the pair (read as the moves need
/// it, so changed settings count at once), what it lists, and what happens where the pair's moves end.
/// </summary>
public interface ITypeContentOwner
{
    MenuTypeDisplay TypeDisplay { get; }

    /// <summary>The box display from the type box to the content box.</summary>
    MenuBoxDisplay ContentDisplay { get; }

    /// <summary>The setting the type box is made from, as the same-box displays fold it.</summary>
    int TypeBoxID { get; }

    int ContentBoxID { get; }

    /// <summary>A type lists the content of its sub-types too, and types do not drill down.</summary>
    bool MergeSubTypes { get; }

    /// <summary>The root of drill-down: the start parent type, -1 for the root level.</summary>
    int StartParentType { get; }

    /// <summary>The type box takes the focus on each type selection, and the content box once a type was accepted.</summary>
    bool FocusFollowsMoves { get; }

    /// <summary>Whether there is content to list at all (a part of the user's content lists nothing without a user).</summary>
    bool HasContent { get; }

    string TypeTitle { get; }

    string ContentTitle { get; }

    HeaderTexts TypeHeader { get; }

    HeaderTexts ContentHeader { get; }

    /// <summary>Fills the type list anew: the types on offer below the parent type.</summary>
    void CreateTypeList(List<int> types, int parentType);

    /// <summary>Appends a choice and its id for each listed type, with the type back entry.</summary>
    void CreateTypeChoices(List<int> types, List<ChoiceContent> choices, List<int> ids);

    /// <summary>Fills the content list anew and appends its choices, with the back entries.</summary>
    void CreateContentChoices(List<ChoiceContent> choices);

    bool HasSubTypes(int typeID);

    int ParentTypeOf(int typeID);

    /// <summary>The box shows the name, the choices and the selection; a box that is not active is made anew and opened by the caller.</summary>
    DialogueContent Fill(ref GUIBox? shown, int settingID, bool openFocused, string name, ChoiceContent[] choices, int selection, out bool opening);

    /// <summary>Sends the description of the box's selected entry to the screen.</summary>
    void Describe(GUIBox origin);

    /// <summary>The content box shows the current list, before its selection is reported.</summary>
    void ContentShown();

    void UnmarkView();

    void UnmarkSelection();

    /// <summary>The content selection is shown in the tooltip preview, where the part has one.</summary>
    void Preview(GUIBox origin);

    /// <summary>The part's answer to a selection in one of its boxes; the pair's moves report their selections here.</summary>
    void SelectionChanged(int index, GUIBox origin);

    /// <summary>The part's cancel in one of its boxes; accepting the type back entry cancels here.</summary>
    void Cancel(GUIBox origin);

    /// <summary>An entry of the content box was accepted.</summary>
    void AcceptContent(int index);

    /// <summary>A cancel left the pair: the type box at the start parent, or the content box without a type box.</summary>
    void Leave(GUIBox origin);
}
