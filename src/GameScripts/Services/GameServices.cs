using Engine.Objects;
using GameScripts.Rewards;
using HalvexFramework;

namespace GameScripts.Services;

/// <summary>
/// The outside services the game's scripts talk to, and what must outlive a scene change: the scene a loading screen
/// loads next and the rewards waiting to be paid. One object kept across loads in the running game, installed with
/// <see cref="GameScriptsModule"/> with the local stand-ins; it goes with the run (and its engine object with it).
/// Tests put their doubles in.
/// </summary>
public sealed class GameServices : Behaviour, IDisposable
{
    private string? sceneAfterLoading;
    private bool communityRegistered;

    public IAdsService Ads { get; set; } = null!;

    public IAnalyticsService Analytics { get; set; } = null!;

    public ICommunityService Community { get; set; } = null!;

    public ISceneLoader Scenes { get; set; } = EngineSceneLoader.Instance;

    public RewardLedger Rewards { get; } = new();

    /// <summary>The services of the running game; installed by the host before any scene.</summary>
    public static GameServices Running
    {
        get
        {
            GameServices held = RunServices.Get<GameServices>();
            return IsMissing(held) ? throw new InvalidOperationException("The game's services are not installed: the host installs " + nameof(GameScriptsModule) + " once the engine runs.") : held;
        }
    }

    /// <summary>Services with the local stand-ins, set by an environment look-up, on an engine object of their own.</summary>
    internal static GameServices Create(Func<string, string?> environment)
    {
        var holder = new GameObject("Game Services");
        DontDestroyOnLoad(holder);
        GameServices services = holder.AddComponent<GameServices>();
        var settings = LocalServiceSettings.FromEnvironment(environment);
        services.Ads = new LocalVideoAds(settings.VideoReady, settings.VideoSeconds);
        services.Analytics = new LocalAnalytics(settings.AnalyticsFile);
        services.Community = new LocalCommunity(settings.RewardInbox);
        return services;
    }

    /// <summary>Takes the services' engine object away, when the engine has not already.</summary>
    public void Dispose()
    {
        if (!IsMissing(this))
        {
            DestroyImmediate(gameObject);
        }
    }

    /// <summary>Names the scene the next loading screen loads instead of the main menu.</summary>
    public void LoadNext(string sceneName) => sceneAfterLoading = sceneName;

    /// <summary>The scene a loading screen was asked to load, once; null: none was named.</summary>
    public string? TakeSceneAfterLoading()
    {
        string? scene = sceneAfterLoading;
        sceneAfterLoading = null;
        return scene;
    }

    /// <summary>Registers the game's community hooks with the service, once for the run whatever scene asks again.</summary>
    public void RegisterCommunityHooks()
    {
        if (communityRegistered)
        {
            return;
        }
        communityRegistered = true;
        new CommunityHooks(Rewards).Register(Community);
    }

    protected override void Update()
    {
        (Ads as ILocalService)?.Tick();
        (Community as ILocalService)?.Tick();
        Rewards.Tick();
    }

    protected override void OnGUI()
    {
        (Ads as ILocalService)?.OnGUI();
        (Community as ILocalService)?.OnGUI();
    }
}
