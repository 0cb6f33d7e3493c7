using Engine.Objects;

namespace GameScripts.Rewards;

/// <summary>A place holder of the ads set-up in scenes: the rewarded-video button initialises the service itself.</summary>
public sealed class InitAdService : Behaviour
{
}
