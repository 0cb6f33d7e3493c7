using Engine.Objects;
using GameScripts.Services;

namespace HalvexFramework.Tests.Scripts;

public sealed class GameServicesTests : HeadlessFixture
{
    [Fact]
    public void AResetLeavesNoGameScriptsServiceBehind()
    {
        GameServices services = GameServices.Running;
        services.LoadNext("04_GridArena");
        Assert.Same(services, GameServices.Running);

        Halvex.Reset();

        Assert.Null(RunServices.Find<GameServices>());
        Assert.True(EngineObject.IsMissing(services));
        Assert.Null(GameObject.Find("Game Services"));
        GameServices fresh = GameServices.Running;
        Assert.NotSame(services, fresh);
        Assert.Null(fresh.TakeSceneAfterLoading());
    }

    [Fact]
    public void InstalledServicesReplaceTheRunsOnesAndTheirObject()
    {
        var first = GameServices.Install(GetEnvironmentVariable);

        var second = GameServices.Install(GetEnvironmentVariable);

        Assert.True(EngineObject.IsMissing(first));
        Assert.Same(second, GameServices.Running);
    }
}
