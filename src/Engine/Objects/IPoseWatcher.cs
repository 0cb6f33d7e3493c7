namespace Engine.Objects;

/// <summary>Told when the transform it watches, or one above it, changes pose or parent.</summary>
internal interface IPoseWatcher
{
    /// <summary>Called inside the setter that made the change; must only take note, never change transforms.</summary>
    void PoseChanged();
}
