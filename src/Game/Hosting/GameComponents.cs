/*
 * Fills the component registry through one call per type, then hands over to the framework's and
 * the game scripts' own registration.
 */
using Engine.Objects;
using Game.Components;
using GameScripts;
using HalvexFramework.Behaviours;

namespace Game.Hosting;

/// <summary>The host's own component types that scene files may name.</summary>
public static class GameComponents
{
    /// <summary>
    /// GameHost calls this after EngineHost.Initialize and before the first LoadScene, because a
    /// scene file's component names must already be registered when that scene loads.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register<SceneTitle>();
        ComponentRegistry.Register<PrimitiveShape>();
        ComponentRegistry.Register<SceneButton>();
        ComponentRegistry.Register<WaypointWalker>();
        ComponentRegistry.Register<MoverRow>();
        ComponentRegistry.Register<ColorSwitch>();
        ComponentRegistry.Register<StartParty>();
        ComponentRegistry.Register<BattleOverlay>();
        ComponentRegistry.Register<ConsoleHUDOutput>();
        ComponentRegistry.Register<FieldOverlay>();
        ComponentRegistry.Register<SceneGlobalEvent>();
        FrameworkComponents.Register();
        GameScriptComponents.Register();
    }
}
