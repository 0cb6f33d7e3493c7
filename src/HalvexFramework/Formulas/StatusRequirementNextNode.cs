using HalvexFramework.Status;

namespace HalvexFramework.Formulas;

/// <summary>One outlet of a status fork: a status requirement and the step taken when it is the first to pass.</summary>
public class StatusRequirementNextNode : StatusRequirement, INextNode
{
    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }
}
