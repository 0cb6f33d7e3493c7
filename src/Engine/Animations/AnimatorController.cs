using Engine.Objects;

namespace Engine.Animations;

/// <summary>
/// The state machine an animator runs, loaded from a ".controller.json" file: parameters with defaults,
/// and layers of states with transitions. Shared by every animator that uses it.
/// </summary>
public sealed class AnimatorController : EngineObject
{
    internal readonly AnimatorParameter[] parameterList;
    internal readonly AnimatorLayer[] layerList;
    private readonly Dictionary<int, int> parameterByHash = new();

    internal AnimatorController(AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        parameterList = parameters;
        layerList = layers;
        for (int i = 0; i < parameters.Length; i++) parameterByHash.TryAdd(parameters[i].nameHash, i);
    }

    public int layerCount => layerList.Length;

    public int parameterCount => parameterList.Length;

    /// <summary>The parameter with this name hash, or -1.</summary>
    internal int FindParameter(int hash) => parameterByHash.TryGetValue(hash, out int index) ? index : -1;
}
