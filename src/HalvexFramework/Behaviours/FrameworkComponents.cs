/*
 * Fills the engine's ComponentRegistry with component types, so that a component named in text can
 * be turned into its type, then lets EventAssetFiles do its own registration. It keeps no state
 * itself: the result lives in the registry, where EventStartObject.CheckComponents looks names up
 * through ComponentRegistry.Resolve. Registration therefore has to come before the lookups that
 * depend on it.
 */
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Grid;

namespace HalvexFramework.Behaviours;

/// <summary>Makes the framework's scene components, and the event assets they name, nameable in scene and template files.</summary>
public static class FrameworkComponents
{
    /// <summary>
    /// Call this before loading a scene that names these types. GameStarter is one of them, and its
    /// Awake calls Halvex.Initialize, so registration cannot wait for that call. A component type
    /// registered nowhere makes CheckComponents return false for its name, even on an object that
    /// carries it.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register<GameStarter>();
        ComponentRegistry.Register<BattleGridComponent>();
        ComponentRegistry.Register<BattleGridCellComponent>();
        ComponentRegistry.Register<ObjectVariablesComponent>();
        ComponentRegistry.Register<BattleComponent>();
        ComponentRegistry.Register<SpawnPoint>();
        ComponentRegistry.Register<CombatantSpawner>();
        ComponentRegistry.Register<AddCombatant>();
        ComponentRegistry.Register<CombatantTriggerComponent>();
        ComponentRegistry.Register<RandomBattleArea>();
        ComponentRegistry.Register<RealTimeBattleArea>();
        ComponentRegistry.Register<HalvexInputModule>();
        ComponentRegistry.Register<DamageDealer>();
        ComponentRegistry.Register<DamageZone>();
        ComponentRegistry.Register<CameraEvent>();
        ComponentRegistry.Register<CameraBorder>();
        ComponentRegistry.Register<NoCameraControl>();
        ComponentRegistry.Register<EventInteraction>();
        ComponentRegistry.Register<VariableEvent>();
        ComponentRegistry.Register<SceneChanger>();
        ComponentRegistry.Register<InteractionForwarder>();
        ComponentRegistry.Register<InteractionController>();
        ComponentRegistry.Register<MoveToInteractionComponent>();
        ComponentRegistry.Register<SimpleMove>();
        ComponentRegistry.Register<BlockCombatantSpawn>();
        ComponentRegistry.Register<NoClickMove>();
        ComponentRegistry.Register<NoRandomPatrol>();
        ComponentRegistry.Register<MoveAIArea>();
        ComponentRegistry.Register<MoveAIComponent>();
        ComponentRegistry.Register<PlaceOnGround>();
        ComponentRegistry.Register<ItemCollector>();
        ComponentRegistry.Register<ShopInteraction>();
        ComponentRegistry.Register<SavePoint>();
        ComponentRegistry.Register<MusicPlayer>();
        ComponentRegistry.Register<EquipmentViewer>();
        ComponentRegistry.Register<ColorFader>();
        ComponentRegistry.Register<SceneObjectComponent>();
        ComponentRegistry.Register<AreaComponent>();
        ComponentRegistry.Register<UpdateUIText>();
        ComponentRegistry.Register<UpdateUISlider>();
        ComponentRegistry.Register<NavHUDComponent>();
        ComponentRegistry.Register<NavHUDElementComponent>();
        ComponentRegistry.Register<ControlHUDElementComponent>();
        // Event assets are not components, so they are registered separately;
        // EventInteraction.eventAsset is a field through which a scene component refers to one.
        EventAssetFiles.Register();
    }
}
