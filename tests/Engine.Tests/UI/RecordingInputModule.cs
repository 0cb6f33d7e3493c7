/*
 * Appends a name to one list for each hook the event system calls, so a test can compare several
 * frames with a single expected sequence.
 */
using Engine.UI.EventSystems;

namespace Engine.Tests.UI;

/// <summary>A module that only records which hooks ran, in order.</summary>
public sealed class RecordingInputModule : PointerInputModule
{
    public List<string> hooks = new();

    public bool activate = true;

    public override void UpdateModule() => hooks.Add("update");

    public override bool IsModuleSupported()
    {
        hooks.Add("supported");
        return true;
    }

    public override bool ShouldActivateModule()
    {
        hooks.Add("should");
        // The base answer still counts: setting activate to false can refuse activation, but true
        // can't force it.
        return base.ShouldActivateModule() && activate;
    }

    public override void ActivateModule() => hooks.Add("activate");

    public override void DeactivateModule() => hooks.Add("deactivate");

    public override void Process() => hooks.Add("process");

    protected override void Start() => hooks.Add("start");
}
