using Engine.Objects;
using Engine.Runtime;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace Engine.WindowTests;

// The host's battle system reaching the field: a Slime pair touched in the meadow is fought in the system given, or in
// the spawner's own without one.
[Collection(EngineStateCollection.Name)]
public sealed class FieldBattleSystemSceneTests
{
    [Theory]
    [InlineData(null, BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime, BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.Phase, BattleSystemType.Phase)]
    public void ASlimeTouchedInTheMeadowIsFoughtInTheHostsBattleSystem(BattleSystemType? chosen, BattleSystemType fought)
    {
        using var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        GameComponents.Register();
        // A seed whose meadow leaves Aria's way to the first Slime pair clear.
        EngineRandom.InitState(9);
        // As the host registers --battle-system.
        if (chosen is { } type)
            SceneManager.sceneLoaded += (_, _) => BattleSystemChoice.Apply(type);
        SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(HalvexFramework.Controls.CameraControlType.None);
        FieldIntro.Skip();
        SceneManager.LoadScene("02_Field");
        fixture.Frames(3);
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Halvex.Control.SetBlockMoveAI(1);
        Combatant slime = meadow.Spawned![0].groups[0].Leader!;

        FieldSceneTests.WalkInto(fixture, slime.GameObject!);

        Assert.Equal(fought, Halvex.Battle!.Type);
        Assert.Equal(fought, GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!.battleType);
        Assert.All(meadow.Spawned.SelectMany(d => d.groups), g => Assert.Equal(fought, g.BattleType));
    }
}
