using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Utilities;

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
    protected static EventObjectSetting Chosen(string key = "who") => new() { type = StepObjectType.SelectedData, objectKey = new StringValue(key) };

    /// <summary>
    /// Runs the steps one after the other in a game event whose selected data holds <paramref name="chosen"/> under
    /// "who"; a check that fails notes "failed" in <see cref="Exits"/> and ends the event, the end notes "passed".
    /// </summary>
    protected GameEvent Run(object? chosen, params BaseEventStep[] steps)
    {
        Exits.Clear();
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].next = i + 1;
            if (steps[i] is BaseEventCheckStep check)
            {
                check.nextFail = steps.Length + 1;
            }
        }
        var gameEvent = new GameEvent
        {
            startIndex = 0,
            step = [.. steps, new LogStep(Exits, "passed"), new LogStep(Exits, "failed")],
        };
        if (chosen != null)
        {
            gameEvent.SelectedData.Change("who", chosen, HalvexFramework.Game.ListChangeType.Set);
        }
        gameEvent.StartEvent(null, null);
        return gameEvent;
    }

    /// <summary>Whether the check step held.</summary>
    protected bool Holds(object? chosen, BaseEventCheckStep check)
    {
        Run(chosen, check);
        return Assert.Single(Exits) == "passed";
    }

    protected static int Value(Combatant combatant, int statusID) => combatant.Status[statusID]!.GetValue();

    protected static void Set(Combatant combatant, int statusID, int value) =>
        combatant.Status[statusID]!.SetValue(value, false, false, false, true, false, false);
}
