using Engine.Animations;

namespace HalvexFramework.Animations;

/// <summary>A parameter of an animator state machine and the value it gets; addressed by the name's hash, taken once when read.</summary>
public class AnimatorParameter : BaseData
{
    public string name = string.Empty;

    public AnimatorParameterType type = AnimatorParameterType.Bool;

    /// <summary>Bool: invert the current value instead of setting <see cref="bVal"/>.</summary>
    public bool bToggle;

    public bool bVal;

    /// <summary>Int and Float: add to the current value instead of setting it.</summary>
    public bool add;

    public int iVal;

    public float fVal;

    private int parameterID = Animator.StringToHash(string.Empty);

    /// <summary>The animator's hash of <see cref="name"/>.</summary>
    public int ParameterID => parameterID;

    public void Set(Animator? animator)
    {
        if (animator == null)
        {
            return;
        }
        switch (type)
        {
            case AnimatorParameterType.Bool:
                animator.SetBool(parameterID, bToggle ? !animator.GetBool(parameterID) : bVal);
                break;
            case AnimatorParameterType.Int:
                animator.SetInteger(parameterID, add ? animator.GetInteger(parameterID) + iVal : iVal);
                break;
            case AnimatorParameterType.Float:
                animator.SetFloat(parameterID, add ? animator.GetFloat(parameterID) + fVal : fVal);
                break;
            case AnimatorParameterType.Trigger:
                animator.SetTrigger(parameterID);
                break;
        }
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        parameterID = Animator.StringToHash(name);
    }

    /// <summary>Sets the parameters in order.</summary>
    public static void Set(Animator? animator, AnimatorParameter?[] parameters)
    {
        for (int i = 0; i < parameters.Length; i++)
        {
            parameters[i]?.Set(animator);
        }
    }
}
