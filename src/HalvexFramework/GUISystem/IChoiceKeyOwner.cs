namespace HalvexFramework.GUISystem;

/// <summary>What the menu keys of a list of choices move: the selection, through the content's own steps.</summary>
internal interface IChoiceKeyOwner
{
    ChoiceContent[]? Entries { get; }

    /// <summary>Selecting tells the owner of the box.</summary>
    int Selection { get; set; }

    void ChangeSelectionVertical(int add);

    void ChangeSelectionHorizontal(int add);

    /// <summary>The held axis waits before it steps again.</summary>
    void SetChoiceTimeout();
}
