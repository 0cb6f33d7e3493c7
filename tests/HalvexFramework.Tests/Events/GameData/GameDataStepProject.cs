using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace HalvexFramework.Tests.Events.GameData;

/// <summary>The sample's party (Aria, Bren, Cato) in the player group, and events run on combatants handed in as selected data.</summary>
public abstract class GameDataStepProject : HeadlessFixture
{
    protected const int HP = 0, MP = 1, MaxHP = 2, EXP = 4, ATK = 5;

    protected GameDataStepProject()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Party = [.. Halvex.Game.ActiveGroup.GetGroup()];
        Assert.Equal(["Aria", "Bren", "Cato"], Party.Select(c => c.GetName()));
    }

    protected Combatant[] Party { get; }

    protected Combatant Aria => Party[0];

    protected Combatant Bren => Party[1];

    protected Combatant Cato => Party[2];

    protected List<string> Exits { get; } = [];

    /// <summary>The combatants (or other content) the event holds under the key.</summary>
    protected static EventObjectSetting Chosen(string key = "who") => StepRun.Chosen(key);

    /// <summary>Runs the steps in a game event holding <paramref name="chosen"/> under "who" (see <see cref="StepRun"/>).</summary>
    protected GameEvent Run(object? chosen, params BaseEventStep[] steps) => StepRun.Run(Exits, chosen, steps);

    /// <summary>Whether the check step held.</summary>
    protected bool Holds(object? chosen, BaseEventCheckStep check) => StepRun.Holds(Exits, chosen, check);

    protected static int Value(Combatant combatant, int statusID) => combatant.Status[statusID]!.GetValue();

    protected static void Set(Combatant combatant, int statusID, int value) =>
        combatant.Status[statusID]!.SetValue(value, false, false, false, true, false, false);
}
