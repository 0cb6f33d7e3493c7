using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>The button controller's settings, copied into the controller when the player object gets it.</summary>
public class ButtonPlayerControlSettings : BaseData
{
    public float rotateSpeed = 500;

    /// <summary>Directions are relative to the object itself and it does not turn toward its move direction.</summary>
    public bool firstPerson;

    public bool useCamDirection = true;

    /// <summary>Degrees added about the vertical axis to the input direction.</summary>
    public float camDirectionOffset;

    public int verticalAxis = 2;

    public int horizontalAxis = 1;

    public bool useJump;

    public int jumpKey;

    public float jumpDuration = 0.5f;

    public float jumpDelay;

    public float jumpSpeed = -Physics.gravity.y;

    public EaseType jumpInterpolation = EaseType.EaseOutQuad;

    public float inAirModifier = 0.5f;

    public float jumpMaxGroundAngle = 45;

    public bool useSprint;

    public int sprintKey;

    public float sprintFactor = 2;

    public bool useEnergy;

    // Without data the controller keeps its own budget.
    public FloatValue? maxEnergy;

    public FloatValue? energyConsume;

    public FloatValue? energyRegeneration;

    /// <summary>Gives the object a button controller set from these settings and the shared player control values.</summary>
    public void AddPlayerControl(GameObject player, PlayerControlSettings shared)
    {
        ButtonPlayerController control = ComponentHelper.Get<ButtonPlayerController>(player)!;
        control.moveDead = shared.moveDead;
        control.useCharacterSpeed = shared.useSpeed;
        control.runSpeed = shared.runSpeed;
        control.gravity = shared.gravity;
        control.speedSmoothing = shared.speedSmoothing;
        control.rotateSpeed = rotateSpeed;
        control.firstPerson = firstPerson;
        control.useCamDirection = useCamDirection;
        control.camDirectionOffset = camDirectionOffset;
        control.verticalAxis = verticalAxis;
        control.horizontalAxis = horizontalAxis;
        control.useJump = useJump;
        control.jumpKey = jumpKey;
        control.jumpDuration = jumpDuration;
        control.jumpDelay = jumpDelay;
        control.jumpSpeed = jumpSpeed;
        control.jumpInterpolation = jumpInterpolation;
        control.inAirModifier = inAirModifier;
        control.jumpMaxGroundAngle = jumpMaxGroundAngle;
        control.useSprint = useSprint;
        control.sprintKey = sprintKey;
        control.sprintFactor = sprintFactor;
        control.useEnergy = useEnergy;
        control.maxEnergy = maxEnergy ?? control.maxEnergy;
        control.energyConsume = energyConsume ?? control.energyConsume;
        control.energyRegeneration = energyRegeneration ?? control.energyRegeneration;
        Halvex.Control.AddPlayerControl(control);
    }

    public static void RemovePlayerControl(GameObject player)
    {
        if (player.GetComponent<ButtonPlayerController>() is { } control)
        {
            Halvex.Control.RemovePlayerControl(control);
            EngineObject.Destroy(control);
        }
    }
}
