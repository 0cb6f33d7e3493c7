namespace Engine.Objects;

/// <summary>Resumes after the frame's rendering and GUI pass.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
