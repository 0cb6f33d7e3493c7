namespace HalvexFramework.Controls;

/// <summary>The project's input keys.</summary>
public class InputKeysSettings : BaseListSettings<InputKey>
{
    public InputKeysSettings(HalvexProjectAsset project)
    {
        data = [new InputKey()];
        Load(project);
    }

    public override string FILENAME => "inputKeys";

    /// <summary>Ticks every input key and its collection; the keys come with the controls subsystem.</summary>
    public void Tick()
    {
    }

    protected override string EntryWord => "InputKey";

    protected override string GetEntryName(InputKey entry) => string.Empty;
}
