namespace HalvexFramework.Status;

/// <summary>One entry of the statusBonuses list: a named bonus template.</summary>
public class StatusBonus : BaseIndexData
{
    public string name = string.Empty;
    public StatusBonusSetting setting = new();

    public StatusBonus()
    {
    }

    public StatusBonus(string name)
    {
        this.name = name;
    }
}
