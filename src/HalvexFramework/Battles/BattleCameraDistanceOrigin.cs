namespace HalvexFramework.Battles;

/// <summary>From where a look's distance condition measures.</summary>
public enum BattleCameraDistanceOrigin
{
    User = 0,
    CameraControlTarget = 1,
    Player = 2,
    Arena = 3,
}
