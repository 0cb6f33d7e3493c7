namespace Engine.Objects;

/// <summary>The per-frame callbacks that have dispatch lists.</summary>
internal enum CallbackKind
{
    Update = 0,
    LateUpdate = 1,
    OnGUI = 2,
    FixedUpdate = 3,
}
