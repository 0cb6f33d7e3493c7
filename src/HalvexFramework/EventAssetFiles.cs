using Engine.Content;
using Engine.Objects;

namespace HalvexFramework;

/// <summary>Lets scene and template files name event assets by their path in the project folder ("Events/GameEvents/talk.xml").</summary>
public static class EventAssetFiles
{
    public static void Register()
    {
        Assets.RegisterLoader<HalvexGameEvent>(Read);
        Assets.RegisterLoader<HalvexBattleEvent>(Read);
        Assets.RegisterLoader<HalvexBattleStartEvent>(Read);
        Assets.RegisterLoader<HalvexBattleEndEvent>(Read);
        Assets.RegisterLoader<HalvexMoveEvent>(Read);
        Assets.RegisterLoader<HalvexPhaseChangeEvent>(Read);
    }

    // The kind comes from the event's folder; the field that names it checks that it is the kind it holds.
    private static EngineObject Read(AssetLoader loader, string relativePath, string fullPath)
    {
        string root = loader.ProjectPath;
        var folder = new ProjectFolder(root, new SecurityHandler(SecurityKeys.Load(root)), loader);
        return folder.LoadEvent(relativePath)
            ?? throw new InvalidDataException("the event asset \"" + relativePath + "\" cannot be read; the error above says why");
    }
}
