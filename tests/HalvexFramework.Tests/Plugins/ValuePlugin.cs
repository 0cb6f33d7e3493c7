namespace HalvexFramework.Tests.Plugins;

/// <summary>A plug-in with one stored setting that answers calls by comparing the text with it.</summary>
public class ValuePlugin : CorePlugin
{
    public string answer = "yes";

    public override string Version => "1.0";

    public override bool Call(string info) => info == answer;

    public override void OnInitializeHalvex()
    {
    }

    public override void OnNewGame()
    {
    }

    public override void OnLoadGame()
    {
    }

    public override void Tick()
    {
    }

    public override void GUITick()
    {
    }

    public override void SceneLoaded()
    {
    }
}
