/*
 * Holds the changing values of one animator beside the shared, read-only controller. The
 * constructor copies the defaults and starts each layer in its default state at time 0.
 */
namespace Engine.Animations;

/// <summary>An animator's run-time state for one controller: parameter values and the layers. Copies of the animator copy it.</summary>
internal sealed class AnimatorRuntime
{
    public readonly AnimatorController controller;
    /// <summary>
    /// The three arrays run parallel, indexed like the controller's parameterList; the parameter's
    /// kind tells which one counts.
    /// </summary>
    public readonly float[] floats;
    public readonly int[] ints;
    public readonly bool[] bools;
    public readonly AnimatorLayerState[] layers;

    public AnimatorRuntime(AnimatorController controller, int startedStamp)
    {
        this.controller = controller;
        AnimatorParameter[] parameters = controller.parameterList;
        floats = new float[parameters.Length];
        ints = new int[parameters.Length];
        bools = new bool[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            floats[i] = parameters[i].defaultFloat;
            ints[i] = parameters[i].defaultInt;
            bools[i] = parameters[i].defaultBool;
        }

        layers = new AnimatorLayerState[controller.layerList.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            AnimatorLayer layer = controller.layerList[i];
            int curves = 0;
            // Cursor arrays are sized for the layer's clip with the most curves, so either
            // playhead can play whichever state without a new array, also after Complete swaps
            // them.
            foreach (AnimatorState s in layer.states) curves = Math.Max(curves, s.clip?.curves.Count ?? 0);
            var state = new AnimatorLayerState { weight = layer.weight };
            state.current.cursors = new int[curves];
            state.next.cursors = new int[curves];
            state.current.Start(layer.defaultState, 0.0, startedStamp);
            layers[i] = state;
        }
    }
}
