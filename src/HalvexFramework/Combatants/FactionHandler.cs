using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// The sympathy between the factions while the game runs: whether one faction is another's enemy, how kills
/// and thefts change their standing, which benefit a faction grants and its shop price modifiers. Only the
/// sympathies are state; each game starts again from the project's matrix.
/// </summary>
public class FactionHandler : ISaveData
{
    private FactionSympathy[] faction = [];

    public FactionHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.faction, this))
        {
            return;
        }
        Init();
    }


    /// <summary>One row per faction, each a copy of the project's row; a faction the matrix lacks starts at 0 toward all.</summary>
    public void Init()
    {
        int count = Halvex.Factions?.Count ?? 0;
        FactionSympathySettings? settings = Halvex.FactionSympathy;
        faction = new FactionSympathy[count];
        for (int i = 0; i < count; i++)
        {
            float[]? row = settings?.GetRow(i)?.sympathy;
            float[] copy = new float[Math.Max(count, row?.Length ?? 0)];
            row?.CopyTo(copy, 0);
            faction[i] = new FactionSympathy { sympathy = copy };
        }
    }

    /// <summary>A negative sympathy of the first faction toward the second; never for a faction toward itself or an unknown one.</summary>
    public bool IsEnemy(int factionID, int factionID2) => IsValid(factionID, factionID2) && faction[factionID].sympathy[factionID2] < 0;

    /// <summary>The first faction's sympathy toward the second; 0 for a faction toward itself or an unknown one.</summary>
    public float GetSympathy(int factionID, int factionID2) => IsValid(factionID, factionID2) ? faction[factionID].sympathy[factionID2] : 0;

    /// <summary>Changes both directions between the two factions by the same rule; run-time values may leave the project's bounds.</summary>
    public void ChangeSympathy(int factionID, int factionID2, float change, SimpleOperator op)
    {
        if (!IsValid(factionID, factionID2) || !IsValid(factionID2, factionID))
        {
            return;
        }
        ValueHelper.UseSimpleOperator(ref faction[factionID].sympathy[factionID2], change, op);
        ValueHelper.UseSimpleOperator(ref faction[factionID2].sympathy[factionID], change, op);
    }

    /// <summary>A member of the first faction was killed by the second.</summary>
    public void MemberKilled(int factionID, int factionID2, float change) =>
        ChangeSympathy(factionID, factionID2, (Halvex.Factions?.Get(factionID)?.changeKill ?? 0) + change, SimpleOperator.Add);

    /// <summary>The second faction took content from the first; <paramref name="change"/> is the content's own change.</summary>
    public void ItemTaken(int factionID, int factionID2, float change) =>
        ChangeSympathy(factionID, factionID2, (Halvex.Factions?.Get(factionID)?.changeItem ?? 0) + change, SimpleOperator.Add);

    /// <summary>The second faction took money from the first.</summary>
    public void MoneyTaken(int factionID, int factionID2) =>
        ChangeSympathy(factionID, factionID2, Halvex.Factions?.Get(factionID)?.changeMoney ?? 0, SimpleOperator.Add);

    /// <summary>
    /// The lowest-indexed benefit the first faction grants whose range holds its sympathy toward the second;
    /// -1 for none. Flags past the benefits list grant nothing.
    /// </summary>
    public int GetCurrentBenefit(int factionID, int factionID2) => FindBenefit(factionID, factionID2, out _);

    /// <summary>The current benefit's price modifiers; without one both stay as given.</summary>
    public void GetPriceModifiers(int factionID, int factionID2, ref float sell, ref float buy)
    {
        if (FindBenefit(factionID, factionID2, out FactionBenefit? benefit) >= 0)
        {
            sell = benefit!.sellMod;
            buy = benefit.buyMod;
        }
    }

    /// <summary>The rows under "faction", each with its "sympathy" values.</summary>
    public DataObject SaveGame()
    {
        var rows = new DataObject?[faction.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = faction[i].GetData();
        }
        var data = new DataObject();
        data.Set("faction", rows);
        return data;
    }

    /// <summary>Saved rows replace the rows of the same index, at their saved length; extra saved rows are ignored.</summary>
    public void LoadGame(DataObject? data)
    {
        DataObject?[]? rows = data?.GetFileArray("faction");
        if (rows == null)
        {
            return;
        }
        for (int i = 0; i < rows.Length && i < faction.Length; i++)
        {
            if (rows[i] is { } row)
            {
                faction[i].SetData(row);
            }
        }
    }


    private bool IsValid(int factionID, int factionID2) =>
        factionID >= 0 && factionID2 >= 0 && factionID != factionID2
        && factionID < faction.Length && factionID2 < faction[factionID].sympathy.Length;

    private int FindBenefit(int factionID, int factionID2, out FactionBenefit? benefit)
    {
        benefit = null;
        FactionBenefitsSettings? benefits = Halvex.FactionBenefits;
        if (!IsValid(factionID, factionID2) || benefits == null || Halvex.Factions?.Get(factionID) is not { } setting)
        {
            return -1;
        }
        float sympathy = faction[factionID].sympathy[factionID2];
        int count = Math.Min(setting.benefits.Length, benefits.Count);
        for (int i = 0; i < count; i++)
        {
            if (setting.benefits[i] && benefits.data[i].InSympathyRange(sympathy))
            {
                benefit = benefits.data[i];
                return i;
            }
        }
        return -1;
    }
}
