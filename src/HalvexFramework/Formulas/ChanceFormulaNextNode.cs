namespace HalvexFramework.Formulas;

/// <summary>One outlet of a chance fork: taken when the drawn chance lies in its range, both ends included.</summary>
public class ChanceFormulaNextNode : BaseData, INextNode
{
    public FormulaFloat minimum = new();
    public FormulaFloat maximum = new();
    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }

    public bool Contains(float chance, FormulaCall call) =>
        minimum.GetValue(call) <= chance && chance <= maximum.GetValue(call);

    public string GetInfoText() => minimum.GetInfoText() + " - " + maximum.GetInfoText();
}
