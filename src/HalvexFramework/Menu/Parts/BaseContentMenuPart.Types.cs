using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

// The type list and the content choices' looks, the same for every store: a part answers what its store holds of
// each type; the drill-down, the all-types entry, the sorting and the choice flags follow from the settings here.
public abstract partial class BaseContentMenuPart : IContentTypes
{
    public bool allTypes = true;
    public bool mergeSubTypes;
    public bool enableTypeTooltip;
    public TypeSorter typeSorter = new();
    public bool setStartParentType;
    public int startParentTypeID;
    public bool addAllTypeChoice;
    public bool allTypeChoiceFirst = true;
    public LanguageInfoButton? allTypeButton;
    public int[]? availableTypeID;
    public bool showEmptyTypes;
    public bool useNewTypeContentLayout;
    public ContentLayout typeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentLayout newTypeContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.None);
    public ContentSorter contentSorter = new();
    public bool useNewContentLayout;
    public ContentLayout contentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public ContentLayout newContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Info);
    public bool enableDrag;
    public bool enableClick;
    public int clickCount = 2;
    public bool enableTooltip;
    public bool dragInactive;
    public bool displayLevelPoints;
    public HUDWrapperPlacement hudPlacement = HUDWrapperPlacement.IgnoreContent;
    public HUDLevelPoints[]? levelPointsElement;

    /// <summary>The root of drill-down: the start parent type, -1 for the root level.</summary>
    protected int StartParentType => setStartParentType ? startParentTypeID : -1;

    /// <summary>The all-types entry's name in the current language.</summary>
    protected string AllTypesName => allTypeButton != null ? LanguageTexts.Current(allTypeButton.button)?.GetName() ?? string.Empty : string.Empty;

    // The checkParent flag of the type queries: one level of drill-down, or a type with its sub-types merged.
    protected bool CheckParent => IsTypeBox || mergeSubTypes;

    /// <summary>Whether every type definition is listed, owned or not.</summary>
    protected virtual bool ListsEveryType => showEmptyTypes;

    /// <summary>The data kind the type sorter sorts by.</summary>
    protected abstract HalvexDataType TypeDataKind { get; }

    // What a part's store answers.

    public abstract int TypeCount { get; }

    public abstract void AddOwnedTypes(int parentType, List<int> list);

    public abstract bool HasOwnedType(bool checkParent, int typeID, bool checkNew);

    public abstract bool HasNewOwnedTypes(List<int> types);

    public abstract bool AllTypesActive { get; }

    /// <summary>Fills the type list and keeps the current type valid.</summary>
    protected void CreateTypeList()
    {
        if (!HasContent)
        {
            itemTypes.Clear();
            tmpTypeID = -1;
            return;
        }
        ContentTypeList.Create(itemTypes, this, allTypes, ListsEveryType, availableTypeID, showEmptyTypes, CheckParent, currentParentType, typeSorter,
            TypeDataKind, addAllTypeChoice, allTypeChoiceFirst, StartParentType);
        if (tmpTypeID < 0 || !itemTypes.Contains(tmpTypeID))
        {
            tmpTypeID = itemTypes.Count > 0 ? itemTypes[0] : -1;
        }
    }

    /// <summary>Fills the type choices and the type id of each, back entry left to the pattern.</summary>
    protected void CreateTypeChoices(List<ChoiceContent> choices, List<int> ids) =>
        ContentTypeList.CreateChoices(itemTypes, this, choices, ids, CheckParent, showEmptyTypes, useNewTypeContentLayout, typeContentLayout,
            newTypeContentLayout, allTypeButton, enableTypeTooltip);

    /// <summary>The level-point settings of the listed content's entries.</summary>
    protected LevelPointsDisplay LevelPoints => new(displayLevelPoints, hudPlacement, levelPointsElement);

    /// <summary>
    /// The choice of one listed content: its layout (the new one for marked content), its portrait, drag, click and
    /// tooltip flags, and the drag wrapper as data when one of them asks for it or <paramref name="levels"/> (the
    /// part's level test of <see cref="LevelPoints"/>) shows the level-point elements.
    /// </summary>
    protected ChoiceContent ContentChoice(IShortcut content, Combatant? user, IPortrait? portrait, bool levels)
    {
        bool isNew = useNewContentLayout && content is IMarkNewContent { IsNewContent: true };
        return ContentChoice(content, user, portrait, levels, isNew ? newContentLayout : contentLayout);
    }

    /// <summary>As the other overload, in a layout the part chose.</summary>
    protected ChoiceContent ContentChoice(IShortcut content, Combatant? user, IPortrait? portrait, bool levels, ContentLayout layout)
    {
        ChoiceContent choice = layout.GetChoiceContent(content, user) ?? new ChoiceContent();
        choice.Active = CanAccept(content);
        choice.portrait = portrait;
        choice.isDragable = enableDrag;
        choice.clickCount = enableClick ? clickCount : 0;
        choice.isTooltip = enableTooltip;
        choice.dragInactive = dragInactive;
        LevelPoints.SetData(choice, content, user, enableDrag || choice.clickCount >= 1 || enableTooltip, levels);
        return choice;
    }
}
