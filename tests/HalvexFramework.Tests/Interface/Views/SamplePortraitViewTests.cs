using Engine.Content;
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
        Assert.Same(image, portrait.PrefabViewInstance.CameraInstance!.GetComponent<Camera>()!.targetTexture);
        portrait.Clear();
        Assert.Null(portrait.Image);
    }
}
