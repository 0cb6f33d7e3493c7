using Engine.Content;
using Engine.Mathematics;
using Engine.Rendering;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.Views;

// The sample's menu settings give views a camera and a texture; Aria's portrait renders her model.
public sealed class SamplePortraitViewTests : HeadlessFixture
{
    public SamplePortraitViewTests()
    {
        StartFramework();
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void AriasPortraitRendersHerModelThroughTheDefaultCamera()
    {
        PrefabViewSettings view = Halvex.MenuSettings!.prefabView;
        Assert.NotNull(view.camera.prefab);
        Assert.Equal((256, 256), (view.camera.renderTexture!.width, view.camera.renderTexture.height));

        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Combatant aria = Halvex.Game.ActiveGroup.GetMember(0)!;
        PrefabViewCombatant portrait = Assert.IsType<PrefabViewCombatant>(aria.UI.GetPortrait(0));
        portrait.Init();
        Assert.Equal("Aria(Clone)", portrait.PrefabViewInstance.PrefabInstance!.name);
        RenderTexture image = Assert.IsType<RenderTexture>(portrait.Image);
        Camera camera = portrait.PrefabViewInstance.CameraInstance!.GetComponent<Camera>()!;
        Assert.Same(image, camera.targetTexture);
        // Far enough back for her whole figure, not a close slab of it: her body's bounds lie inside the view.
        Renderer body = portrait.PrefabViewInstance.PrefabInstance!.GetComponentInChildren<Renderer>()!;
        Assert.Equal(4f, (camera.transform.position - body.bounds.center).magnitude, 3);
        foreach (Vector3 corner in new[] { body.bounds.min, body.bounds.max })
        {
            Vector3 seen = camera.WorldToViewportPoint(corner);
            Assert.InRange(seen.x, 0.05f, 0.95f);
            Assert.InRange(seen.y, 0.05f, 0.95f);
        }
        portrait.Clear();
        Assert.Null(portrait.Image);
    }
}
