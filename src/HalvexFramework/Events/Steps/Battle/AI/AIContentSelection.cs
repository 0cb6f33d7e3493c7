using HalvexFramework.AI;

namespace HalvexFramework.Events.Steps;

/// <summary>What a collection step works on: every content of an AI type (with its sub-types or not), or one by ID.</summary>
public readonly record struct AIContentSelection(bool UseType, bool UseSubTypes, int TypeID, int ID)
{
    /// <summary>The AI type's name or the content's.</summary>
    public string Name<TKind>()
        where TKind : IAIContentKind => UseType ? Halvex.AITypes?.GetName(TypeID) ?? string.Empty : TKind.Name(ID);
}
