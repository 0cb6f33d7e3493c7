using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Controls;

/// <summary>How the player moves: which controller the leader's object gets, and the values every controller shares. Keys it does not know (the older custom controls) pass through.</summary>
public class PlayerControlSettings : BaseRetainedData
{
    public PlayerControlType type = PlayerControlType.Button;

    /// <summary>The scene changer destroys the player object before it loads the next scene.</summary>
    public bool sceneChangeDestroyPlayer;

    /// <summary>A dead combatant may still be moved.</summary>
    public bool moveDead = true;

    /// <summary>Take the run speed from the combatant instead of <see cref="runSpeed"/>.</summary>
    public bool useSpeed = true;

    public float runSpeed = 8;

    /// <summary>Vertical speed while not jumping: a constant fall, negative is down.</summary>
    public float gravity = Physics.gravity.y;

    public float speedSmoothing = 10;

    public ButtonPlayerControlSettings buttonController = new();

    public MousePlayerControlSettings mouseController = new();

    public bool IsButtonControl => type == PlayerControlType.Button;

    public bool IsMouseControl => type == PlayerControlType.Mouse;

    /// <summary>Adds the player's controls to a newly controlled player: the interaction controller, the custom player controls, then the controller of the type.</summary>
    public void AddPlayerControl(GameObject player)
    {
        Halvex.GameControls?.interaction.AddInteractionController(player);
        Halvex.GameControls?.customControl.AddControlsToPlayer(player);
        switch (type)
        {
            case PlayerControlType.Button:
                buttonController.AddPlayerControl(player, this);
                break;
            case PlayerControlType.Mouse:
                mouseController.AddPlayerControl(player, this);
                break;
        }
    }

    public void RemovePlayerControl(GameObject player)
    {
        Halvex.GameControls?.interaction.RemoveInteractionController(player);
        Halvex.GameControls?.customControl.RemoveControlsFromPlayer(player);
        switch (type)
        {
            case PlayerControlType.Button:
                ButtonPlayerControlSettings.RemovePlayerControl(player);
                break;
            case PlayerControlType.Mouse:
                mouseController.RemovePlayerControl(player);
                break;
        }
    }

    /// <summary>Reads the record; an older layout kept the controllers' fields in this record itself, marked by a float "rotateSpeed".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<float>("rotateSpeed"))
        {
            buttonController.SetData(data);
            mouseController.SetData(data);
        }
    }
}
