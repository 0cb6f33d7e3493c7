namespace HalvexFramework;

/// <summary>The default record: its public fields are its stored data.</summary>
public class BaseData : IBaseData
{
    public virtual DataObject GetData() => DataSerializer.GetDataObject(this);

    public virtual void SetData(DataObject data) => DataSerializer.SetDataObject(data, this);

    public virtual void EditorAutoSetup(string fieldName)
    {
    }
}
