using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>
/// A combatant's status as status values see it: values by ID, levels and development tables set by the
/// test, and a log of every mark, check and notice in the order they came.
/// </summary>
internal sealed class FakeOwner : IStatusValueOwner
{
    public List<StatusValue> Values { get; } = [];

    public List<string> Log { get; } = [];

    public List<FadeColorSettings> Fades { get; } = [];

    private Combatant? combatant;

    /// <summary>A member of the player's group unless put on another side.</summary>
    public Combatant Combatant
    {
        get => combatant ??= TestCombatants.Make(Halvex.Game.ActiveGroup);
        private set => combatant = value;
    }

    public int Level { get; set; } = 1;

    public int MaxLevel { get; set; } = 10;

    public int ClassLevel { get; set; } = 1;

    public int ClassMaxLevel { get; set; } = 10;

    /// <summary>The owner's value of a status value at a level; by default 100 per level.</summary>
    public Func<int, int, int> ValueAtLevel { get; set; } = (_, level) => level * 100;

    /// <summary>The class development's value at a class level; none means the class has no development.</summary>
    public Func<int, int, int>? ClassValueAtLevel { get; set; }

    /// <summary>Whether the status effects let a value change; by default every change may happen.</summary>
    public Func<int, int, bool> Consent { get; set; } = (_, _) => true;

    public bool InPreview { get; set; }

    public Dictionary<int, int> PreviewMin { get; } = [];

    public Dictionary<int, int> PreviewMax { get; } = [];

    /// <summary>Puts the owner on a side for flying texts: 0 the player's group, 1 an ally, 2 an enemy of the player's leader.</summary>
    public int TextGroup
    {
        set
        {
            if (value == 2 && Halvex.Game.ActiveGroup.Leader == null)
            {
                TestCombatants.Make(Halvex.Game.ActiveGroup);
            }
            Combatant = value switch
            {
                0 => TestCombatants.Make(Halvex.Game.ActiveGroup),
                2 => TestCombatants.Make(new Group(1)),
                _ => TestCombatants.Make(),
            };
        }
    }

    public bool BlockStatusValueTexts { get; set; }

    public bool BlockBlockingTexts { get; set; }

    public int Count(string entry) => Log.Count(e => e == entry);

    /// <summary>A new value of the definition at the next ID, initialised to the value.</summary>
    public StatusValue Add(StatusValueSetting setting, int value = 0)
    {
        setting.RealID = Values.Count;
        var status = new StatusValue(Values.Count, setting, this);
        Values.Add(status);
        status.InitValue(value);
        return status;
    }

    public StatusValue? GetStatusValue(int statusID) => statusID >= 0 && statusID < Values.Count ? Values[statusID] : null;

    public int GetValueAtLevel(int statusID, int level) => ValueAtLevel(statusID, level);

    public bool GetClassValueAtLevel(int statusID, int classLevel, out int value)
    {
        value = ClassValueAtLevel?.Invoke(statusID, classLevel) ?? 0;
        return ClassValueAtLevel != null;
    }

    public int GetPreviewValueMin(int statusID) => PreviewMin.GetValueOrDefault(statusID);

    public int GetPreviewValueMax(int statusID) => PreviewMax.GetValueOrDefault(statusID);

    public void SetPreviewValueMin(int statusID, int value) => PreviewMin[statusID] = value;

    public bool CanChangeStatusValue(int statusID, int change) => Consent(statusID, change);

    public void CheckDeath() => Log.Add("CheckDeath");

    public void CheckLevelUp() => Log.Add("CheckLevelUp");

    public void MarkResetStatus() => Log.Add("MarkResetStatus");

    public void FireChanged() => Log.Add("FireChanged");

    public void MarkUIChange() => Log.Add("MarkUIChange");

    public void StartUIFade(FadeColorSettings fade) => Fades.Add(fade);
}
