namespace Engine.Animations;

/// <summary>A named layer of a controller: its states, the default one, its transitions in file order and its weight.</summary>
internal sealed class AnimatorLayer
{
    public readonly string name;
    public readonly float weight;
    public readonly AnimatorState[] states;
    public readonly int defaultState;
    public readonly AnimatorTransition[] transitions;
    private readonly Dictionary<int, int> stateByHash = new();

    public AnimatorLayer(string name, float weight, AnimatorState[] states, int defaultState, AnimatorTransition[] transitions)
    {
        this.name = name;
        this.weight = weight;
        this.states = states;
        this.defaultState = defaultState;
        this.transitions = transitions;
        for (int i = 0; i < states.Length; i++)
        {
            stateByHash.TryAdd(states[i].nameHash, i);
            stateByHash.TryAdd(states[i].fullPathHash, i);
        }
    }

    /// <summary>The state with this name hash or full-path hash, or -1.</summary>
    public int Find(int hash) => stateByHash.TryGetValue(hash, out int index) ? index : -1;
}
