using System.Globalization;
using HalvexFramework.TextSystem;

namespace HalvexFramework.PublicTests;

/// <summary>
/// A subsystem outside the framework, its own handler in the run: a number it saves, a change it batches, a text
/// code, a requirement kind and a state line, registered through the run's public tables alone.
/// </summary>
internal sealed class RecordingModule : IFrameworkModule
{
    public const string Code = "#recorder.value";

    public int Value { get; set; }

    /// <summary>Whether a change waits for the frame-end flush.</summary>
    public bool Changed { get; set; }

    /// <summary>Flushes that found a change, and flushes in all.</summary>
    public int Told { get; private set; }

    public int Flushes { get; private set; }

    public bool Refuses { get; set; }

    public void Install(FrameworkRun run)
    {
        run.Services.Keep(this);
        run.SaveSections.Add(new SaveSection("recorder", static _ => true, Save, Load, () => Value = 0));
        run.ChangeSources.Add(Flush);
        run.TextCodes.Add(null, new DataCodeFamily(["#recorder"], [DataCode.Bare(Code, () => Value.ToString(CultureInfo.InvariantCulture))]));
        run.RequirementKinds.Add(_ => !Refuses);
        run.StateLines.Add(line => line.Append("; recorder ").Append(Value));
    }

    private DataObject Save()
    {
        var data = new DataObject();
        data.Set("value", Value);
        return data;
    }

    private void Load(DataObject? data)
    {
        int value = 0;
        data?.Get("value", ref value);
        Value = value;
    }

    private void Flush()
    {
        Flushes++;
        if (Changed)
        {
            Changed = false;
            Told++;
        }
    }
}
