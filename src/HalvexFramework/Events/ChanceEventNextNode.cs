namespace HalvexFramework.Events;

/// <summary>One range of a chance fork: taken when the drawn chance lies in it, both ends included.</summary>
public class ChanceEventNextNode : BaseData, INextNode
{
    public EventFloat minimum = new(0);

    public EventFloat maximum = new(0);

    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }

    /// <summary>The maximum is read only when the chance is not below the minimum.</summary>
    public bool Contains(float chance, BaseEvent baseEvent) =>
        minimum.GetValue(baseEvent) <= chance && chance <= maximum.GetValue(baseEvent);

    public string GetInfoText() => minimum.GetInfoText() + " - " + maximum.GetInfoText();
}
