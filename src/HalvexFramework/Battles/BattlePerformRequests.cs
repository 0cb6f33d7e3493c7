namespace HalvexFramework.Battles;

/// <summary>The battle systems' requests to perform their next action, each run once in a later frame.</summary>
internal sealed class BattlePerformRequests
{
    // Systems that asked to perform their next action, with the frame they asked in.
    private readonly List<(BaseBattle System, int Frame)> requests = [];

    public void Request(BaseBattle system) => requests.Add((system, Engine.Timing.Time.frameCount));

    // Requests made while running wait for the frame after.
    public void Run()
    {
        int frame = Engine.Timing.Time.frameCount;
        int count = requests.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            (BaseBattle system, int asked) = requests[i];
            if (asked < frame)
            {
                system.PerformNextAction3();
            }
            else
            {
                requests[kept++] = requests[i];
            }
        }
        // Requests added during the runs sit after the first count entries.
        for (int i = count; i < requests.Count; i++)
        {
            requests[kept++] = requests[i];
        }
        requests.RemoveRange(kept, requests.Count - kept);
    }
}
