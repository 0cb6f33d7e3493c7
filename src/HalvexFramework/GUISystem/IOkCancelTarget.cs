namespace HalvexFramework.GUISystem;

/// <summary>What a press on the OK or Cancel button reaches: the content's own accept and cancel.</summary>
internal interface IOkCancelTarget
{
    void OkPressed(bool fireOnClick);

    void CancelPressed(bool fireOnClick);
}
