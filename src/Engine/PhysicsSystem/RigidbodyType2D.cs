namespace Engine.PhysicsSystem;

/// <summary>Dynamic bodies are moved by forces and contacts; kinematic ones by their velocity alone; static ones stay put.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
