using Engine.Animations;

namespace HalvexFramework.Animations;

/// <summary>Parameters set every frame while a layer of the animator is in the named state.</summary>
public class AnimatorStateCheck : BaseData
{
    public string name = string.Empty;

    /// <summary>The layer whose current state is tested.</summary>
    public int layer;

    /// <summary>The layer's name, the first part of the state's full path.</summary>
    public string layerName = "Base Layer";

    public bool checkTransition;

    public bool inTransition;

    public AnimatorParameter?[] parameter = [];

    private int stateID = Animator.StringToHash("Base Layer.");

    /// <summary>The animator's hash of the state's full path.</summary>
    public int StateID => stateID;

    public void Check(Animator? animator)
    {
        if (animator == null)
        {
            return;
        }
        if (animator.GetCurrentAnimatorStateInfo(layer).fullPathHash == stateID
            && (!checkTransition || animator.IsInTransition(layer) == inTransition))
        {
            AnimatorParameter.Set(animator, parameter);
        }
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        stateID = Animator.StringToHash(layerName + "." + name);
    }
}
