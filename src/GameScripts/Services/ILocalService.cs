namespace GameScripts.Services;

/// <summary>A stand-in that runs inside the game: it moves on once a frame and may draw over it.</summary>
public interface ILocalService
{
    void Tick();

    void OnGUI();
}
