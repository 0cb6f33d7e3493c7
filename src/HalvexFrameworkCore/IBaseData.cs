namespace HalvexFramework;

/// <summary>A record that is written to a data tree field by field and filled back from one.</summary>
public interface IBaseData
{
    DataObject GetData();

    void SetData(DataObject data);

    void EditorAutoSetup(string fieldName);
}
