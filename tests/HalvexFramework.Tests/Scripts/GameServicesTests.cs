/*
 * Checks the lifetime of the game scripts' services within a run: reading them before an install
 * throws, a reset destroys them, and a second install replaces the first. Each test installs
 * through the run's services and then reads GameServices.Running, which has to be the very
 * instance held there.
 */
using Engine.Objects;
using GameScripts;
using GameScripts.Services;

namespace HalvexFramework.Tests.Scripts;

public sealed class GameServicesTests : HeadlessFixture
{
    [Fact]
    public void TheServicesAreTheHostsToInstallAndNeverMadeOnFirstRead()
    {
        Assert.Throws<InvalidOperationException>(() => GameServices.Running);

        RunServices.Install(new GameScriptsModule(GetEnvironmentVariable));

        Assert.Same(FrameworkRun.Current.Services.Get<GameServices>(), GameServices.Running);
    }

    [Fact]
    public void AResetLeavesNoGameScriptsServiceBehind()
    {
        GameServices services = GameScriptsInstall.Services(this);
        // Leaves a scene name waiting, so that the null read from the fresh services below shows
        // that it did not survive the reset.
        services.LoadNext("04_GridArena");
        Assert.Same(services, GameServices.Running);

        Halvex.Reset();

        Assert.Throws<InvalidOperationException>(() => RunServices.Get<GameServices>());
        Assert.True(EngineObject.IsMissing(services));
        Assert.Null(GameObject.Find("Game Services"));
        GameServices fresh = GameScriptsInstall.Services(this);
        Assert.NotSame(services, fresh);
        Assert.Null(fresh.TakeSceneAfterLoading());
    }

    [Fact]
    public void InstalledServicesReplaceTheRunsOnesAndTheirObject()
    {
        GameServices first = GameScriptsInstall.Services(this);

        GameServices second = GameScriptsInstall.Services(this);

        Assert.True(EngineObject.IsMissing(first));
        Assert.Same(second, GameServices.Running);
    }
}
