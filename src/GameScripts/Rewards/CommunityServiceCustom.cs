using Engine.Objects;
using GameScripts.Services;

namespace GameScripts.Rewards;

/// <summary>Registers the game's hooks with the community service when its object starts; its button opens the service's screen.</summary>
public sealed class CommunityServiceCustom : Behaviour
{
    /// <summary>Starts every line the hooks write.</summary>
    public const string Tag = "[Community]";

    public static void Log(string text) => Engine.Diagnostics.Log.Info(text);

    public void ShowCommunityService() => GameServices.Running.Community.ShowScreen();

    protected override void Start() => GameServices.Running.RegisterCommunityHooks();
}
