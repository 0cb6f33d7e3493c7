namespace HalvexFramework.GUISystem;

/// <summary>What a press on the OK or Cancel button reaches: the content's own accept and cancel.</summary>
internal interface IOkCancelTarget
{
    /// <summary>The accept key presses the OK button now (no row or choice takes it first), so the button shows it.</summary>
    bool AcceptPressesOk { get; }

    void OkPressed(bool fireOnClick);

    void CancelPressed(bool fireOnClick);
}
