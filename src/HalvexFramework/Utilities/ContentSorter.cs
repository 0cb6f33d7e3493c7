namespace HalvexFramework.Utilities;

/// <summary>The order project data chooses for content lists, optionally reversed.</summary>
public class ContentSorter : BaseData
{
    public ContentSorting sorting = ContentSorting.Name;
    public bool invert = false;

    public ContentSorter()
    {
    }

    public ContentSorter(ContentSorting sorting)
    {
        this.sorting = sorting;
    }

    /// <summary>Sorts the list in place through a list of contents; without an order, reversal alone applies.</summary>
    public void Sort<T>(ref List<T> list)
        where T : IContent
    {
        if (sorting != ContentSorting.None)
        {
            var contents = new List<IContent>(list.Count);
            foreach (T entry in list)
            {
                contents.Add(entry);
            }
            SortContent(ref contents);
            list.Clear();
            foreach (IContent content in contents)
            {
                list.Add((T)content);
            }
        }
        else if (invert)
        {
            list.Reverse();
        }
    }

    /// <summary>Sorts by the comparer of the order; an order outside the list leaves it.</summary>
    public void SortContent(ref List<IContent> list)
    {
        IComparer<IContent>? comparer = sorting switch
        {
            ContentSorting.Name => new NameContentSorter(invert),
            ContentSorting.ID => new IDContentSorter(invert),
            ContentSorting.Type => new TypeContentSorter(invert),
            ContentSorting.TypeName => new TypeNameContentSorter(invert),
            ContentSorting.TypeID => new TypeIDContentSorter(invert),
            _ => null,
        };
        if (comparer != null)
        {
            list.Sort(comparer);
        }
    }
}
