namespace HalvexFramework;

/// <summary>The base of every settings class, list kinds and single records alike.</summary>
public abstract class BaseSettings : CoreSettings
{
    // The data maintenance that rewrites references to a changed list joins here; the ids are renumbered now.
    public override void DataAdded(HalvexDataType type, int index) => SetRealIDs();

    public override void DataRemoved(HalvexDataType type, int index, int index2) => SetRealIDs();

    public override void DataMoved(HalvexDataType type, bool down, int index, int index2) => SetRealIDs();
}
