using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Menu.Parts;

/// <summary>
/// The type list of a content part and its choices, the same for every store: the offered types (all, owned or the
/// available ones), one level below the current parent, sorted, with the all-types entry (-2) at the start parent.
/// </summary>
public static class ContentTypeList
{
    /// <summary>Fills the list anew; listEvery lists every type definition, owned or not.</summary>
    public static void Create(List<int> list, IContentTypes store, bool allTypes, bool listEvery, int[]? availableTypeID, bool showEmptyTypes,
        bool checkParent, int currentParentType, TypeSorter sorter, HalvexDataType kind, bool addAllTypeChoice, bool allTypeChoiceFirst, int startParentType)
    {
        list.Clear();
        if (allTypes)
        {
            if (listEvery)
            {
                for (int i = 0; i < store.TypeCount; i++)
                {
                    list.Add(i);
                }
            }
            else
            {
                store.AddOwnedTypes(checkParent ? currentParentType : -2, list);
            }
        }
        else
        {
            foreach (int id in availableTypeID ?? [])
            {
                if (showEmptyTypes || store.HasOwnedType(checkParent, id, false))
                {
                    list.Add(id);
                }
            }
        }
        if (checkParent)
        {
            bool ownContent = currentParentType >= 0 && store.HasOwnedType(false, currentParentType, false);
            for (int i = list.Count - 1; i >= 0; i--)
            {
                int id = list[i];
                if (id != currentParentType ? store.ParentTypeOf(id) != currentParentType : !ownContent)
                {
                    list.RemoveAt(i);
                }
            }
            if (ownContent && !list.Contains(currentParentType))
            {
                list.Add(currentParentType);
            }
        }
        List<int> sorted = list;
        sorter.Sort(ref sorted, kind);
        if (allTypes && addAllTypeChoice && currentParentType == startParentType)
        {
            list.Insert(allTypeChoiceFirst ? 0 : list.Count, -2);
        }
    }

    /// <summary>Appends a choice and its id for each listed type; with empty types shown, the types without content are inactive.</summary>
    public static void CreateChoices(List<int> list, IContentTypes store, List<ChoiceContent> choices, List<int> ids, bool checkParent, bool showEmptyTypes,
        bool useNewLayout, ContentLayout layout, ContentLayout newLayout, LanguageInfoButton? allTypeButton, bool enableTypeTooltip)
    {
        bool newAnywhere = useNewLayout && store.HasNewOwnedTypes(list);
        foreach (int id in list)
        {
            ChoiceContent choice;
            if (id == -2)
            {
                choice = (allTypeButton != null ? (newAnywhere ? newLayout : layout).GetChoiceContent(allTypeButton) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = store.AllTypesActive;
                }
            }
            else
            {
                bool isNew = useNewLayout && store.HasOwnedType(checkParent, id, true);
                IContentSimple? type = store.TypeContent(id);
                choice = (type != null ? (isNew ? newLayout : layout).GetChoiceContent(type) : null) ?? new ChoiceContent();
                if (showEmptyTypes)
                {
                    choice.Active = store.HasOwnedType(checkParent, id, false);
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
}
