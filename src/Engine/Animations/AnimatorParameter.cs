/*
 * Holds one parameter of a controller, unchanged after construction, from which AnimatorRuntime
 * takes its starting values.
 */
namespace Engine.Animations;

/// <summary>A parameter of a controller with its default value.</summary>
internal sealed class AnimatorParameter
{
    public readonly string name;
    public readonly int nameHash;
    public readonly AnimatorParameterKind kind;
    /// <summary>
    /// Only the default that matches the kind carries the file's value; the other two stay 0 or
    /// false.
    /// </summary>
    public readonly float defaultFloat;
    public readonly int defaultInt;
    public readonly bool defaultBool;

    public AnimatorParameter(string name, AnimatorParameterKind kind, float defaultFloat, int defaultInt, bool defaultBool)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.kind = kind;
        this.defaultFloat = defaultFloat;
        this.defaultInt = defaultInt;
        this.defaultBool = defaultBool;
    }
}
