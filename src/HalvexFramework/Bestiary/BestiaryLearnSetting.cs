namespace HalvexFramework.Bestiary;

/// <summary>One bestiary entry named by its key parts, for the event steps that add, remove and check entries.</summary>
public class BestiaryLearnSetting : BaseData
{
    [Attributes.HalvexEditorInfo(HalvexDataType.Combatant)]
    public int combatantID;

    [Attributes.HalvexEditorInfo(HalvexDataType.Class)]
    public int classID;

    public int level = 1;

    public int classLevel = 1;

    private static BestiaryHandler Bestiary => Halvex.Game.Bestiary;

    private string Key => Bestiary.CreateKey(combatantID, classID, level, classLevel);

    public BestiaryEntry? Get() => Bestiary.GetEntry(Key);

    /// <summary>Completes the entry, or adds it blank, in the areas.</summary>
    public void Add(bool complete, int[] areaIDs, bool ignoreNotScanable, bool ignoreNoEntry)
    {
        if (complete)
        {
            Bestiary.SetComplete(combatantID, classID, level, classLevel, areaIDs, ignoreNotScanable, ignoreNoEntry);
        }
        else
        {
            Bestiary.AddBlank(combatantID, classID, level, classLevel, areaIDs, ignoreNoEntry);
        }
    }

    public void Remove() => Bestiary.Remove(combatantID, classID, level, classLevel);

    public bool IsKnown() => Bestiary.IsKnown(combatantID, classID, level, classLevel);

    public bool IsComplete() => Bestiary.IsComplete(combatantID, classID, level, classLevel);
}
