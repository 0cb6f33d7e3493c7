using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.Combatants;

/// <summary>
/// The project's single "factionSympathy" record: the start matrix of sympathies between the factions, one
/// row per faction in faction order, kept square, symmetric and with a zero diagonal as factions are added,
/// removed and moved.
/// </summary>
public class FactionSympathySettings : DataRecordSettings
{
    public float min = -1000;

    public float max = 1000;

    public FactionSympathy[] data =
    [
        new([0, -1000, 1000]),
        new([-1000, 0, -1000]),
        new([1000, -1000, 0]),
    ];

    public FactionSympathySettings(HalvexProjectAsset project)
    {
        LoadProject(project);
        WarnWhenNotSquare();
    }

    public override string FILENAME => "factionSympathy";

    /// <summary>Row <paramref name="index"/>; none outside the matrix.</summary>
    public FactionSympathy? GetRow(int index) => index >= 0 && index < data.Length ? data[index] : null;

    public override void DataAdded(HalvexDataType type, int index)
    {
        if (type != HalvexDataType.Faction)
        {
            base.DataAdded(type, index);
            return;
        }
        foreach (FactionSympathy? row in data)
        {
            if (row != null)
            {
                ArrayHelper.Add(ref row.sympathy, 0f);
            }
        }
        ArrayHelper.Add(ref data, new FactionSympathy(new float[Halvex.Factions?.Count ?? data.Length + 1]));
        CheckMatrix();
    }

    public override void DataRemoved(HalvexDataType type, int index, int index2)
    {
        if (type != HalvexDataType.Faction)
        {
            base.DataRemoved(type, index, index2);
            return;
        }
        if (index >= 0 && index < data.Length)
        {
            ArrayHelper.RemoveAt(ref data, index);
        }
        foreach (FactionSympathy? row in data)
        {
            if (row != null && index >= 0 && index < row.sympathy.Length)
            {
                ArrayHelper.RemoveAt(ref row.sympathy, index);
            }
        }
        CheckMatrix();
    }

    public override void DataMoved(HalvexDataType type, bool down, int index, int index2)
    {
        if (type != HalvexDataType.Faction)
        {
            base.DataMoved(type, down, index, index2);
            return;
        }
        int other = down ? index + 1 : index - 1;
        Swap(data, index, other);
        foreach (FactionSympathy? row in data)
        {
            if (row != null)
            {
                Swap(row.sympathy, index, other);
            }
        }
        CheckMatrix();
    }

    /// <summary>
    /// Zero on the diagonal, the lower triangle mirrored from the upper one, every value within
    /// <see cref="min"/> and <see cref="max"/>; row by row, so the upper triangle decides.
    /// </summary>
    public void CheckMatrix()
    {
        for (int i = 0; i < data.Length; i++)
        {
            data[i] ??= new FactionSympathy(new float[data.Length]);
            float[] row = data[i].sympathy;
            for (int j = 0; j < row.Length; j++)
            {
                if (j == i)
                {
                    row[j] = 0;
                }
                else if (j < i && i < data[j].sympathy.Length)
                {
                    row[j] = data[j].sympathy[i];
                }
                row[j] = Math.Clamp(row[j], min, max);
            }
        }
    }

    private static void Swap<T>(T[] array, int index, int other)
    {
        if (index >= 0 && other >= 0 && index < array.Length && other < array.Length)
        {
            (array[index], array[other]) = (array[other], array[index]);
        }
    }

    // Sympathies the matrix lacks count as 0 at run time; a designer should still hear that the file is off.
    private void WarnWhenNotSquare()
    {
        int factions = Halvex.Factions?.Count ?? data.Length;
        bool square = data.Length == factions;
        foreach (FactionSympathy? row in data)
        {
            square &= row != null && row.sympathy.Length == factions;
        }
        if (!square)
        {
            Log.Warning("Data file \"" + FILENAME + "\": \"data\" is not a " + factions.ToString(CultureInfo.InvariantCulture)
                + " by " + factions.ToString(CultureInfo.InvariantCulture) + " matrix for the " + factions.ToString(CultureInfo.InvariantCulture)
                + " factions (" + data.Length.ToString(CultureInfo.InvariantCulture) + " rows); the sympathies it lacks are 0.");
        }
    }
}
