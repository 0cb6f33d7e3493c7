/*
 * Hands the game's component types to the engine's ComponentRegistry, one generic call per type,
 * so that scene files can name them.
 */
using Engine.Objects;
using GameScripts.Loading;
using GameScripts.Rewards;
using GameScripts.WorldMap;

namespace GameScripts;

/// <summary>Makes the game's own scene components nameable in scene files.</summary>
public static class GameScriptComponents
{
    /// <summary>
    /// Types are listed by hand, not searched for, so a new component becomes known through this
    /// method only once it has a line here.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register<SceneLoading>();
        ComponentRegistry.Register<AsyncSceneLoading>();
        ComponentRegistry.Register<WorldMapButtonEventHandler>();
        ComponentRegistry.Register<WorldMapDrapCamera>();
        ComponentRegistry.Register<RewardedVideoButton>();
        ComponentRegistry.Register<CommunityServiceCustom>();
        ComponentRegistry.Register<TestAutoSave>();
        ComponentRegistry.Register<HandleSaveGame>();
        ComponentRegistry.Register<HalvexControlEventBlock>();
        ComponentRegistry.Register<InitAdService>();
    }
}
