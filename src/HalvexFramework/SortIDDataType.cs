namespace HalvexFramework;

/// <summary>One choice of a list, tagged with the data entry it stands for, to sort by id or by name.</summary>
public class SortIDDataType
{
    public ChoiceContent content;

    public int id;

    public HalvexDataType type;

    public SortIDDataType(ChoiceContent content, int id, HalvexDataType type)
    {
        this.content = content;
        this.id = id;
        this.type = type;
    }
}
