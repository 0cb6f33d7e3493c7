namespace HalvexFramework.Combatants;

/// <summary>One row of a sympathy matrix: element j is the sympathy of the row's faction toward faction j.</summary>
public class FactionSympathy : BaseData
{
    public float[] sympathy;

    /// <summary>A row of zeros, one per faction of the project.</summary>
    public FactionSympathy()
    {
        sympathy = new float[Halvex.Factions?.Count ?? 0];
    }

    /// <summary>A copy of the values, at their own length.</summary>
    public FactionSympathy(float[] sympathy)
    {
        this.sympathy = (float[])sympathy.Clone();
    }
}
