using Engine.Animations;
using HalvexFramework.Utilities;

namespace HalvexFramework.Animations;

/// <summary>An animator parameter that gets one of the object's rotation angles every frame.</summary>
public class AnimatorAutoRotationParameter : BaseData
{
    public AnimatorRotationType type = AnimatorRotationType.FullDegree;

    public string parameterName = string.Empty;

    /// <summary>Sets the angle in degrees, or its 90° or 45° sector; any angle is wrapped into 0..360 first.</summary>
    public void SetParameter(Animator? animator, float rotation)
    {
        if (animator == null || parameterName.Length == 0 || !float.IsFinite(rotation))
        {
            return;
        }
        // Euler angles may be more than one turn out; a one-step wrap would leave them out of range.
        rotation %= 360;
        if (rotation < 0)
        {
            rotation += 360;
        }
        switch (type)
        {
            case AnimatorRotationType.FullDegree:
                animator.SetFloat(parameterName, rotation);
                break;
            case AnimatorRotationType.Direction4:
                animator.SetInteger(parameterName, ValueHelper.Get4Directional(rotation));
                break;
            case AnimatorRotationType.Direction8:
                animator.SetInteger(parameterName, ValueHelper.Get8Directional(rotation));
                break;
        }
    }
}
