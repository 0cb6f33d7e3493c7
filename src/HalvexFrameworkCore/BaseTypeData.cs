namespace HalvexFramework;

/// <summary>A record that writes its own class name under "_type" so the reader creates the right subclass.</summary>
public class BaseTypeData : IBaseData
{
    /// <summary>The sub-namespace below the framework's root, with a trailing dot, e.g. "UI.".</summary>
    protected virtual string GetTypeNamespace() => string.Empty;

    public virtual DataObject GetData()
    {
        DataObject data = DataSerializer.GetDataObject(this);
        data.Set(DataSerializer.TYPE, GetTypeNamespace() + GetType().Name);
        return data;
    }

    public virtual void SetData(DataObject data) => DataSerializer.SetDataObject(data, this);

    public virtual void EditorAutoSetup(string fieldName)
    {
    }
}
