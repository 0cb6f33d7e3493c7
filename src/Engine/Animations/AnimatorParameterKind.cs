namespace Engine.Animations;

/// <summary>The four kinds of animator parameters; triggers are bools that a transition using them resets.</summary>
internal enum AnimatorParameterKind
{
    Bool = 0,
    Int = 1,
    Float = 2,
    Trigger = 3,
}
