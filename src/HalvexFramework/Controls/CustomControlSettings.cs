/*
 * Runs through the behaviours array and adds to, or removes from, the given object those whose
 * objectType fits the player or the camera. The four public methods are the same loop in Apply
 * with a different type and direction.
 */
using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>Extra player and camera control components.</summary>
public class CustomControlSettings : BaseData
{
    public ControlBehaviour[] behaviours = [];

    public void AddControlsToPlayer(GameObject? obj) => Apply(obj, CustomControlType.Player, add: true);

    public void RemoveControlsFromPlayer(GameObject? obj) => Apply(obj, CustomControlType.Player, add: false);

    public void AddControlsToCamera(GameObject? obj) => Apply(obj, CustomControlType.Camera, add: true);

    public void RemoveControlsFromCamera(GameObject? obj) => Apply(obj, CustomControlType.Camera, add: false);

    private void Apply(GameObject? obj, CustomControlType objectType, bool add)
    {
        foreach (ControlBehaviour behaviour in behaviours)
        {
            // Only objectType decides here; blockType is not looked at. A null obj is handed on
            // unchecked to the behaviour.
            if (behaviour.objectType != objectType)
            {
                continue;
            }
            if (add)
            {
                behaviour.Add(obj);
            }
            else
            {
                behaviour.Remove(obj);
            }
        }
    }
}
