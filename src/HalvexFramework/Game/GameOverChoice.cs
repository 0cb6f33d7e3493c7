namespace HalvexFramework.Game;

/// <summary>What happens at game over; the choice and its options come with the game flow.</summary>
public class GameOverChoice : BaseData
{
}
