using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>
/// A battle event whose start runs the test's step and then ends at once, or, when it waits, only when the test
/// calls <see cref="End"/>; it logs its start and stop and keeps what the action shared with it.
/// </summary>
internal sealed class ScriptedEvent(string name, List<string> log, Action<BaseAction>? step = null, bool waits = false) : IBattleEvent
{
    private BaseAction? action;

    public bool Executing { get; private set; }

    public VariableHandler? Variables { get; private set; }

    public SelectedDataHandler? SelectedData { get; private set; }

    public Dictionary<string, List<GameObject>>? FoundObjects { get; private set; }

    public void Share(VariableHandler variables, SelectedDataHandler? selectedData, Dictionary<string, List<GameObject>> foundObjects)
    {
        Variables = variables;
        SelectedData = selectedData;
        FoundObjects = foundObjects;
    }

    public void StartEvent(BaseAction starter, GameObject? startingObject)
    {
        log.Add("start " + name);
        action = starter;
        Executing = true;
        step?.Invoke(starter);
        if (!waits)
        {
            End();
        }
    }

    /// <summary>Ends the event; its action is told.</summary>
    public void End()
    {
        Executing = false;
        action!.EventEnded();
    }

    public void Tick(float deltaTime) => log.Add("tick " + name);

    public void StopEvent(bool clearStarter) => log.Add("stop " + name);
}
