/*
 * Lets a test see when the framework starts and ticks a plug-in, or makes that start throw; both
 * the list and the switch are static, so they outlive a run and carry over until someone resets
 * them.
 */
namespace HalvexFramework.Tests.Startup;

/// <summary>A plug-in that records what the framework tells it.</summary>
public class RecordingPlugin : CorePlugin
{
    public static readonly List<string> Calls = new();

    public static bool FailOnStart;

    public override string Version => "1";

    public override void OnInitializeHalvex()
    {
        // Checked before recording, so a refused start leaves no "start" entry.
        if (FailOnStart)
        {
            throw new InvalidOperationException("plug-in refused to start");
        }
        Calls.Add("start");
    }

    public override void OnNewGame()
    {
    }

    public override void OnLoadGame()
    {
    }

    public override void Tick() => Calls.Add("tick");

    public override void GUITick()
    {
    }

    public override void SceneLoaded()
    {
    }

    public override bool Call(string info) => false;
}
