/*
 * Fills itself from the project asset on construction and names its record through FILENAME.
 */
namespace HalvexFramework.Text;

/// <summary>The project's single "consoleSettings" record.</summary>
public class ConsoleSettings : DataRecordSettings
{
    public ConsoleSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "consoleSettings";
}
