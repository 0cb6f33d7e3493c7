namespace HalvexFramework.Battles;

/// <summary>One recorded experience gain of the battle's gains: its amount and the levels of the combatant it came from.</summary>
public class ExperienceLoot : ISaveData
{
    public int experience;
    public int baseLevel = 1;
    public int classLevel = 1;

    public ExperienceLoot(int exp, int lvl, int clvl)
    {
        experience = exp;
        baseLevel = lvl;
        classLevel = clvl;
    }

    /// <summary>From a saved form; missing keys keep 0, 1 and 1.</summary>
    public ExperienceLoot(DataObject data)
    {
        LoadGame(data);
    }

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("experience", experience);
        data.Set("baseLevel", baseLevel);
        data.Set("classLevel", classLevel);
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("experience", ref experience);
        data.Get("baseLevel", ref baseLevel);
        data.Get("classLevel", ref classLevel);
    }
}
