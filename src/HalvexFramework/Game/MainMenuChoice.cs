namespace HalvexFramework.Game;

/// <summary>The main menu. Its box and entries come with the game flow; until then showing it does nothing and its data passes through.</summary>
public class MainMenuChoice : BaseRetainedData
{
    public virtual void Show()
    {
    }
}
