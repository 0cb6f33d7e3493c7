/*
 * Stores one map named "Default" before Load runs, since assigning data afterwards would discard
 * whatever loading had put there, and supplies the file, entry and naming details the base list
 * asks for.
 */
namespace HalvexFramework.Controls;

/// <summary>The project's control maps; map 0 answers a bad index.</summary>
public class ControlMapsSettings : BaseListSettings<ControlMap>
{
    public ControlMapsSettings(HalvexProjectAsset project)
    {
        data = [new ControlMap { name = "Default" }];
        Load(project);
    }

    public override string FILENAME => "controlMaps";

    protected override string EntryWord => "ControlMap";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(ControlMap entry) => entry.name;

    protected override ControlMap CreateEntry() => new() { name = "New" };
}
