using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework;
using HalvexFramework.Behaviours;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// A click on a person or thing of the village walks Aria up to it and starts it, under the button controller the
// sample plays by, whatever zone of the scene stands about it.
[Collection(EngineStateCollection.Name)]
public sealed class ClickInteractionSceneTests
{
    [Theory]
    [InlineData("Merchant")]
    [InlineData("Villager")]
    [InlineData("Chest")]
    [InlineData("Storage")]
    [InlineData("Sign")]
    [InlineData("Save Crystal")]
    [InlineData("Notice Board")]
    public void OneClickOnItWalksAriaThereAndStartsIt(string name)
    {
        using HeadlessFixture fixture = OpenVillage();
        GameObject target = GameObject.Find(name)!;
        BaseInteraction interaction = target.GetComponent<BaseInteraction>()!;
        Collider body = target.GetComponent<Collider>()!;
        GameObject aria = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;
        Vector3 from = aria.transform.position;

        Vector3 screen = Camera.main!.WorldToScreenPoint(body.bounds.center);
        fixture.Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        fixture.Frames(2);
        fixture.Backend.ScriptedInput.ClickMouseButton(0);
        Until(fixture, () => interaction.EventStarted, name + " never starts; Aria is at " + aria.transform.position, 900);

        Assert.True(Vector3.Distance(from, aria.transform.position) > 0.5f, "Aria did not walk there");
        Assert.True(Vector3.Distance(aria.transform.position, target.transform.position) < 2.5f, "Aria stands at " + aria.transform.position);
    }
}
