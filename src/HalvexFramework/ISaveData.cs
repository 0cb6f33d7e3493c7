namespace HalvexFramework;

/// <summary>Writes and reads its own save sub-tree; a missing sub-tree reads as null.</summary>
public interface ISaveData
{
    DataObject SaveGame();

    void LoadGame(DataObject? data);
}
