namespace HalvexFramework;

/// <summary>The base of every settings class, list kinds and single records alike.</summary>
public abstract class BaseSettings : CoreSettings
{
    public override void DataAdded(HalvexDataType type, int index)
    {
        DataMaintenance.Added(this, type, index);
        SetRealIDs();
    }

    public override void DataRemoved(HalvexDataType type, int index, int index2)
    {
        DataMaintenance.Removed(this, type, index, index2);
        SetRealIDs();
    }

    public override void DataMoved(HalvexDataType type, bool down, int index, int index2)
    {
        DataMaintenance.Moved(this, type, down, index, index2);
        SetRealIDs();
    }

    /// <summary>Sizes the per-entry arrays to the current entry counts when the project opens for authoring.</summary>
    public override void DataLoaded() => DataMaintenance.Loaded(this);
}
