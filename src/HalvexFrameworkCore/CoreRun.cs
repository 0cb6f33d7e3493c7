namespace HalvexFramework;

/// <summary>
/// The core's part of the running game: its handler singletons and the data walks the framework installs. The
/// framework's part is its own run object, since the core cannot see the framework's types; <c>Halvex.Reset</c>
/// drops both, so nothing of one run reaches the next.
/// </summary>
internal sealed class CoreRun
{
    // The handler slots, claimed by each handler's constructor and filled on first use.
    internal HalvexCore? core;
    internal DataHandler? data;
    internal ReflectionTypeHandler? types;

    // The settings slots hold objects of this run; they are forgotten when a look-up missed or the run ends.
    internal bool settingsMissCached;

    // The data file being read, so a record's load warnings can name it; none outside a load.
    internal string? loadingFile;

    // The data walks of the framework layer (see DataMaintenance); none until it installs them.
    internal Action<IBaseData, HalvexDataType, int>? dataAdded;
    internal Action<IBaseData, HalvexDataType, int, int>? dataRemoved;
    internal Action<IBaseData, HalvexDataType, bool, int, int>? dataMoved;
    internal Action<IBaseData>? dataLoaded;
    internal Action<CoreSettings>? listAdded;
    internal Action<CoreSettings, int>? listRemoved;
    internal Action<CoreSettings, bool, int>? listMoved;

    /// <summary>The running game's core part; a fresh one after each reset.</summary>
    internal static CoreRun Current { get; private set; } = new();

    /// <summary>Drops the run: the core lets go of the engine (its scene hook and its persistent object) and the settings slots forget this run's objects.</summary>
    internal static void Reset()
    {
        CoreRun old = Current;
        Current = new CoreRun();
        old.core?.Release();
        SettingsSlots.ForgetAll();
    }
}
