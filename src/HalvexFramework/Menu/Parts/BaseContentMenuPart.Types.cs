using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

// The type list and the content choices' looks, the same for every store: a part answers what its store holds of
// each type; the drill-down, the all-types entry, the sorting and the choice flags follow from the settings here.
public abstract partial class BaseContentMenuPart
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

    // What a part's store answers.

    /// <summary>The number of type definitions of the store's kind.</summary>
    protected abstract int TypeCount { get; }

    /// <summary>The data kind the type sorter sorts by.</summary>
    protected abstract HalvexDataType TypeDataKind { get; }

    /// <summary>Whether every type definition is listed, owned or not.</summary>
    protected virtual bool ListsEveryType => showEmptyTypes;

    /// <summary>Appends the types the store holds below the parent (-2: any).</summary>
    protected abstract void AddOwnedTypes(int parentType, List<int> list);

    /// <summary>Whether the store holds content of the type (below it with checkParent), or new content with checkNew.</summary>
    protected abstract bool HasOwnedType(bool checkParent, int typeID, bool checkNew);

    /// <summary>Whether one of the types holds new content.</summary>
    protected abstract bool HasNewOwnedTypes(List<int> types);

    /// <summary>Whether the all-types entry is active while empty types are shown.</summary>
    protected abstract bool AllTypesActive { get; }

    /// <summary>Fills the type list and keeps the current type valid.</summary>
    protected virtual void CreateTypeList()
    {
        itemTypes.Clear();
        if (User == null)
        {
            tmpTypeID = -1;
            return;
        }
        if (allTypes)
        {
            if (ListsEveryType)
            {
                for (int i = 0; i < TypeCount; i++)
                {
                    itemTypes.Add(i);
                }
            }
            else
            {
                AddOwnedTypes(CheckParent ? currentParentType : -2, itemTypes);
            }
        }
        else
        {
            foreach (int id in availableTypeID ?? [])
            {
                if (showEmptyTypes || HasOwnedType(CheckParent, id, false))
                {
                    itemTypes.Add(id);
                }
            }
        }
        if (CheckParent)
        {
            bool ownContent = currentParentType >= 0 && HasOwnedType(false, currentParentType, false);
            itemTypes.RemoveAll(id => id != currentParentType ? ParentTypeOf(id) != currentParentType : !ownContent);
            if (ownContent && !itemTypes.Contains(currentParentType))
            {
                itemTypes.Add(currentParentType);
            }
        }
        List<int> sorted = itemTypes;
        typeSorter.Sort(ref sorted, TypeDataKind);
        if (allTypes && addAllTypeChoice && currentParentType == StartParentType)
        {
            if (allTypeChoiceFirst)
            {
                itemTypes.Insert(0, -2);
            }
            else
            {
                itemTypes.Add(-2);
            }
        }
        if (tmpTypeID < 0 || !itemTypes.Contains(tmpTypeID))
        {
            tmpTypeID = itemTypes.Count > 0 ? itemTypes[0] : -1;
        }
    }

    /// <summary>Fills the type choices and the type id of each, back entry left to the pattern.</summary>
    protected virtual void CreateTypeChoices(List<ChoiceContent> choices, List<int> ids)
    {
        bool newAnywhere = useNewTypeContentLayout && HasNewOwnedTypes(itemTypes);
        foreach (int id in itemTypes)
        {
            ChoiceContent choice;
            if (id == -2)
            {
                ContentLayout layout = newAnywhere ? newTypeContentLayout : typeContentLayout;
                choice = (allTypeButton != null ? layout.GetChoiceContent(allTypeButton) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = AllTypesActive;
                }
            }
            else
            {
                bool isNew = useNewTypeContentLayout && HasOwnedType(CheckParent, id, true);
                IContentSimple? type = TypeContent(id);
                choice = (type != null ? (isNew ? newTypeContentLayout : typeContentLayout).GetChoiceContent(type) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = HasOwnedType(CheckParent, id, false);
                }
                if (enableTypeTooltip && type != null)
                {
                    choice.isTooltip = true;
                    choice.Data = new TooltipHUDWrapper(type);
                }
            }
            choices.Add(choice);
            ids.Add(id);
        }
    }

    /// <summary>
    /// The choice of one listed content: its layout (the new one for marked content), its portrait, drag, click and
    /// tooltip flags, and the drag wrapper as data when one of them or its level-point elements ask for it.
    /// </summary>
    protected ChoiceContent ContentChoice(IShortcut content, Combatant? user, IPortrait? portrait, bool levels)
    {
        bool isNew = useNewContentLayout && content is IMarkNewContent { IsNewContent: true };
        ChoiceContent choice = (isNew ? newContentLayout : contentLayout).GetChoiceContent(content, user) ?? new ChoiceContent();
        choice.Active = CanAccept(content);
        choice.portrait = portrait;
        choice.isDragable = enableDrag;
        choice.clickCount = enableClick ? clickCount : 0;
        choice.isTooltip = enableTooltip;
        choice.dragInactive = dragInactive;
        levels &= displayLevelPoints;
        if (enableDrag || choice.clickCount >= 1 || enableTooltip || levels)
        {
            HUDWrapper drag = content.GetDrag(user);
            if (levels)
            {
                drag.placement = hudPlacement;
            }
            choice.Data = drag;
        }
        return choice;
    }
}
