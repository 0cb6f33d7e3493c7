/*
 * Checks how a portrait spawns a copy of a model, films it with a spawned camera into a render
 * texture, and gives everything back. The constructor builds the model and camera templates and
 * puts the camera, texture and layer into the shared menu settings, so it must start the framework
 * first. A portrait is shown by Init and hidden by Clear, and these calls are counted. Shown views
 * occupy numbered slots that set them apart in the world, and the last test reaches the same views
 * through a combatant's portraits.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.Views;

public sealed class PrefabViewTests : HeadlessFixture
{
    private readonly GameObject model;
    private readonly RenderTexture template = new(64, 32);

    public PrefabViewTests()
    {
        StartFramework();
        model = Template("Model");
        var head = new GameObject("Head");
        head.transform.SetParent(model.transform, false);
        // The offset of 2 makes a camera aimed at the child differ from one aimed at the root,
        // which the position checks rely on.
        head.transform.localPosition = new Vector3(0, 2, 0);
        head.AddComponent<BoxCollider>();
        model.AddComponent<PlaceOnGround>();
        head.AddComponent<EquipmentViewer>();
        PrefabViewSettings view = Halvex.MenuSettings!.prefabView;
        GameObject camera = Template("Camera");
        camera.AddComponent<Camera>();
        view.camera.prefab = camera;
        view.camera.renderTexture = template;
        // A layer other than the default 0 is needed, or the layer check would pass without any
        // work being done.
        view.prefab.viewLayer = 5;
        view.prefab.disableColliders = true;
    }

    private static GameObject Template(string name)
    {
        var template = new GameObject(name);
        template.SetActive(false);
        return template;
    }

    /// <summary>
    /// With setPrefab the portrait brings its own model, so Init can spawn it without a call to
    /// SetPrefab.
    /// </summary>
    private TypePrefabViewPortrait Portrait() => new() { usePrefabView = true, setPrefab = true, prefab = model, childName = "Head" };

    [Fact]
    public void ViewsTakeTheLowestFreeSlot()
    {
        TypePrefabViewPortrait first = Portrait();
        TypePrefabViewPortrait second = Portrait();
        first.Init();
        second.Init();
        Assert.Equal(new Vector3(-1000, -1000, -1000), first.PrefabView.PrefabInstance!.transform.position);
        // A slot lies 10 below the one before it, so slot 1 is at y -1000 - 10 = -1010.
        Assert.Equal(new Vector3(-1000, -1010, -1000), second.PrefabView.PrefabInstance!.transform.position);
        first.Clear();
        TypePrefabViewPortrait third = Portrait();
        third.Init();
        // The second view still holds slot 1, so the freed slot 0 is reused instead of slot 2
        // being opened.
        Assert.Equal(0, third.PrefabView.SpawnIndex);
        Assert.Equal(PrefabViewSettings.ParentName, third.PrefabView.PrefabInstance!.transform.parent!.name);
    }

    [Fact]
    public void ShowingsAreCountedAndTheLastClearPoolsTheTexture()
    {
        TypePrefabViewPortrait portrait = Portrait();
        portrait.Init();
        // The second Init adds a showing but no new copy, so it takes two calls of Clear to remove
        // the instance.
        portrait.Init();
        RenderTexture image = Assert.IsType<RenderTexture>(portrait.Image);
        Assert.Equal((64, 32, true), (image.width, image.height, image.IsCreated()));
        GameObject instance = portrait.PrefabView.PrefabInstance!;
        Camera camera = portrait.PrefabView.CameraInstance!.GetComponent<Camera>()!;
        Assert.Same(image, camera.targetTexture);
        // The root stands at -1000 on each axis. Head adds 2 to y, and the camera stands 2 in
        // front on z, which gives -998 for both.
        Assert.Equal(new Vector3(-1000, -998, -998), camera.transform.position);

        portrait.Clear();
        Assert.Same(instance, portrait.PrefabView.PrefabInstance);
        portrait.Clear();
        Assert.Null(portrait.PrefabView.PrefabInstance);
        Assert.Null(portrait.PrefabView.CameraInstance);
        Assert.True(EngineObject.IsMissing(instance));
        Assert.Null(portrait.Image);
        Assert.False(image.IsCreated());
        // A Clear beyond the count must pass without an error.
        portrait.Clear();

        TypePrefabViewPortrait other = Portrait();
        other.Init();
        // The texture object outlives its release: another portrait gets the same one and it is
        // created again, so nobody should hold on to an image after the last Clear.
        Assert.Same(image, other.Image);
        Assert.True(image.IsCreated());
    }

    [Fact]
    public void InstancesAreInertOnTheViewLayer()
    {
        TypePrefabViewPortrait portrait = Portrait();
        portrait.Init();
        GameObject instance = portrait.PrefabView.PrefabInstance!;
        // Passing true includes inactive children, so no part of the copy can be missed.
        Assert.All(instance.GetComponentsInChildren<Transform>(true), t => Assert.Equal(5, t.gameObject.layer));
        Assert.False(instance.GetComponentInChildren<BoxCollider>(true)!.enabled);
        Assert.False(instance.GetComponent<PlaceOnGround>()!.enabled);
    }

    [Fact]
    public void ANewTemplateReplacesAShownInstanceInItsSlotAndWaitsForAnHiddenView()
    {
        var portrait = new TypePrefabViewPortrait { usePrefabView = true, childName = "Head" };
        GameObject other = Template("Other");
        portrait.SetPrefab(model);
        // Before Init the template is just remembered and nothing is spawned.
        Assert.Null(portrait.PrefabView.PrefabInstance);
        portrait.Init();
        GameObject first = portrait.PrefabView.PrefabInstance!;
        Assert.Equal("Model(Clone)", first.name);
        GameObject camera = portrait.PrefabView.CameraInstance!;
        Quaternion turned = camera.transform.rotation;

        // While shown, the old copy is destroyed at once. Slot, camera and camera rotation carry
        // over.
        portrait.SetPrefab(other);
        Assert.True(EngineObject.IsMissing(first));
        Assert.Equal("Other(Clone)", portrait.PrefabView.PrefabInstance!.name);
        Assert.Equal(0, portrait.PrefabView.SpawnIndex);
        Assert.Same(camera, portrait.PrefabView.CameraInstance);
        Assert.Equal(turned, camera.transform.rotation);
        // The new model has no child called Head, so the camera is placed by the root and y is
        // -1000, not -998.
        Assert.Equal(new Vector3(-1000, -1000, -998), camera.transform.position);
    }

    [Fact]
    public void WithoutARenderTextureTemplateThereIsNoImage()
    {
        // The portrait's own empty camera settings replace the shared ones, so the model is
        // spawned but there is neither a camera nor an image.
        var portrait = new TypePrefabViewPortrait { usePrefabView = true, setPrefab = true, prefab = model, ownCamera = true, camera = new PrefabViewCameraSettings() };
        portrait.Init();
        Assert.NotNull(portrait.PrefabView.PrefabInstance);
        Assert.Null(portrait.Image);
        Assert.Null(portrait.PrefabView.CameraInstance);
    }

    [Fact]
    public void ACombatantsViewPointsItsEquipmentViewersAtTheCombatant()
    {
        Combatant hero = TestCombatants.Make();
        // Without setPrefab the model comes from the combatant's setting, and GetPortrait returns
        // a view bound to this combatant, the same one on repeated calls.
        hero.Setting.portrait = [new CombatantPrefabViewPortrait { usePrefabView = true, ignoreEquipmentViewerConditions = true }];
        hero.Setting.prefab = model;
        PrefabViewCombatant view = Assert.IsType<PrefabViewCombatant>(hero.UI.GetPortrait(0));
        Assert.Same(view, hero.UI.GetPortrait(0));
        Assert.Null(view.Image);
        view.Init();
        EquipmentViewer viewer = view.PrefabViewInstance.PrefabInstance!.GetComponentInChildren<EquipmentViewer>(true)!;
        Assert.Equal((true, true), (viewer.IsPrefabViewPortrait, viewer.IgnoreConditions));
        Assert.Same(hero, viewer.Combatant);
        Assert.NotNull(view.Image);
        view.Clear();
        Assert.Null(view.Image);

        // With setPrefab the portrait no longer depends on the combatant, so the setting's own
        // object is returned instead of a bound view.
        hero.Setting.portrait[0].setPrefab = true;
        Assert.Same(hero.Setting.portrait[0], hero.UI.GetPortrait(0));
        Assert.Null(hero.UI.GetPortrait(3));
    }
}
