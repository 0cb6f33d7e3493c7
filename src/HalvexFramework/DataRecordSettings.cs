namespace HalvexFramework;

/// <summary>A settings type that is one record, not a list: the list operations answer emptily.</summary>
public abstract class DataRecordSettings : BaseSettings
{
    protected DataRecordSettings()
    {
    }

    public override int Count => 0;

    public override void SetRealIDs()
    {
    }

    public override string GetName(int index) => string.Empty;

    public override string[] GetNames(bool addIndex) => [];

    public override int Add() => -1;

    public override int Copy(int index) => -1;

    public override void Remove(int index)
    {
    }

    public override void Move(int index, bool down)
    {
    }
}
