using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace Benchmarks.Events;

/// <summary>
/// Two hundred registered combatants of the sample on a 20 x 10 grid, two apart, every fourth a hero and the others
/// monsters in groups of their own, and a game event of one search step: the user's enemies within 9 of it whose
/// HP is above 0, stored as found objects.
/// </summary>
public sealed class SearchCombatantsScenario
{
    private const int Count = 200;

    private readonly GameEvent search;

    public SearchCombatantsScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Combatant? user = null;
        for (int i = 0; i < Count; i++)
        {
            bool hero = i % 4 == 0;
            Combatant combatant = CombatantScenario.Create(hero ? 0 : 5, new Group(hero ? 0 : 1));
            var body = new GameObject("combatant " + i);
            body.transform.position = new Vector3(i % 20 * 2, 0, i / 20 * 2);
            combatant.GameObject = body;
            Halvex.Game.Combatants!.Add(combatant, false);
            user ??= combatant;
        }
        search = new GameEvent
        {
            startIndex = 0,
            step =
            [
                new SearchCombatantsStep
                {
                    foundObject = new FoundObjectSetting { objectKey = new StringValue("found"), changeType = ListChangeType.Set },
                    userObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new StringValue("who") },
                    isEnemy = Consider.Yes,
                    checkRange = true,
                    range = new Range(9),
                    statusRequirement = [new StatusRequirement { status = new BaseStatusRequirement { selectionID = 0, comparison = ValueCheck.IsGreater } }],
                },
            ],
            clearFoundObjects = false,
        };
        search.SelectedData.Change("who", user, ListChangeType.Set);
    }

    /// <summary>Runs the search; how many objects it found.</summary>
    public int Search()
    {
        search.StartEvent(null, null);
        search.Tick(0);
        return search.FoundObjectsCount("found");
    }
}
