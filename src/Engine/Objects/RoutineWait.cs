namespace Engine.Objects;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    NextFrame = 0,
    ScaledTime = 1,
    RealTime = 2,
    EndOfFrame = 3,
    Routine = 4,
    Custom = 5,
}
