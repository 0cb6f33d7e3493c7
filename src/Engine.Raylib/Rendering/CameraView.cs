using Engine.Mathematics;

namespace Engine.Raylib.Rendering;

/// <summary>What the main camera sees, in the engine's own terms.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Vector3 Forward,
    Vector3 Up,
    float FieldOfView,
    bool Orthographic,
    float OrthographicSize,
    float NearClip,
    float FarClip,
    Color Background);
