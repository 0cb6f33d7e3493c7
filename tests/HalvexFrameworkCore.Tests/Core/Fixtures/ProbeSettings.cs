/*
 * Gives the registry tests a settings object whose base constructor counts itself and queries the
 * current data handler. The remaining overrides act as an empty list that ignores edits.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Core.Fixtures;

/// <summary>A settings record that notes, while it is created, which probes the registry already holds.</summary>
public abstract class ProbeSettings : BaseSettings
{
    /// <summary>
    /// Shared by all probes and not reset here, so a test that counts must zero it first.
    /// </summary>
    public static int Created;

    protected ProbeSettings()
    {
        Created++;
        DataHandler data = HalvexCore.Data!;
        // Runs while the object is still under construction, so on a first load a probe does not
        // find its own type. HalvexCore.Data must already be set.
        SawFirst = data.Get<FirstProbe>() != null;
        SawSecond = data.Get<SecondProbe>() != null;
        SawThird = data.Get<ThirdProbe>() != null;
    }

    public bool SawFirst { get; }

    public bool SawSecond { get; }

    public bool SawThird { get; }

    public override string FILENAME => GetType().Name;

    public override int Count => 0;

    public override void SetRealIDs()
    {
    }

    public override string GetName(int index) => string.Empty;

    public override string[] GetNames(bool addIndex) => [];

    public override int Add() => -1;

    public override int Copy(int index) => -1;

    public override void Remove(int index)
    {
    }

    public override void Move(int index, bool down)
    {
    }
}
