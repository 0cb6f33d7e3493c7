using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.Combatants;

/// <summary>The project's list of <see cref="Difficulty"/> entries.</summary>
public class DifficultiesSettings : LanguageDataListSettings<Difficulty>
{
    public DifficultiesSettings(HalvexProjectAsset project)
    {
        data = [new Difficulty("Default")];
        Load(project);
    }

    public override string FILENAME => "difficulties";

    protected override string EntryWord => "Difficulty";

    public float GetTimeFactor() => Current()?.timeFactor ?? 1;

    public float GetMovementFactor() => Current()?.movementFactor ?? 1;

    public float GetBattleFactor() => Current()?.battleFactor ?? 1;

    public float GetAnimationFactor() => Current()?.animationFactor ?? 1;

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data with that real id, an empty one for a bad index.</summary>
    public Difficulty GetCopy(int index)
    {
        var copy = new Difficulty();
        if (index >= 0 && index < data.Length)
        {
            copy.SetData(data[index].GetData());
            copy.RealID = index;
        }
        return copy;
    }

    /// <summary>One entry per difficulty in list order, then the GUI's default cancel entry, each made by the layout.</summary>
    public ChoiceContent[] GetDifficultyChoice(ContentLayout layout)
    {
        var choices = new ChoiceContent[data.Length + 1];
        for (int i = 0; i < data.Length; i++)
        {
            choices[i] = layout.GetChoiceContent(data[i]) ?? new ChoiceContent();
        }
        choices[data.Length] = layout.GetChoiceContent(Halvex.GUI.Settings.defaultButtons.cancelButton) ?? new ChoiceContent();
        return choices;
    }

    /// <summary>Upkeep after status value <paramref name="index"/> changed its kind: a consumable is never scaled by a difficulty.</summary>
    public void SetStatusValueType(int index, StatusValueType type)
    {
        if (type != StatusValueType.Consumable)
        {
            return;
        }
        foreach (Difficulty? difficulty in data)
        {
            if (difficulty == null)
            {
                continue;
            }
            foreach (DifficultyFaction? entry in difficulty.faction)
            {
                if (entry != null && index >= 0 && index < entry.statusMultiplier.Length)
                {
                    entry.statusMultiplier[index] = 1;
                }
            }
        }
    }

    protected override Difficulty CreateEntry() => new("New");

    // Unlike Get, an index outside the list has no difficulty, so its factors stay neutral.
    private Difficulty? Current()
    {
        int index = GameHandler.CurrentDifficulty;
        return index >= 0 && index < data.Length ? data[index] : null;
    }
}
