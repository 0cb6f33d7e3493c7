using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace HalvexFramework.Controls;

/// <summary>Player and camera control, and the mouse position in GUI space.</summary>
public class ControlHandler
{
    private Vector2 mousePosition;
    private int blockPlayerControl;
    private int blockCameraControl;
    private int changingScene;
    private int eventBlock;
    private int menuBlock;
    private int shopBlock;
    private int inBattle;
    private int blockMoveAI;
    private int blockControlMaps;
    private GameObject? controlledPlayer;

    public ControlHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.control, this))
        {
            return;
        }
    }

    public static ControlHandler Instance => Singleton.Get(ref FrameworkRun.Current.control, static () => new ControlHandler());

    public event SceneChangeInfoNotify? SceneChangeInfo;

    /// <summary>The player block counter changed by the given step.</summary>
    public event Action<int>? BlockPlayerChanged;

    /// <summary>The camera block counter changed by the given step.</summary>
    public event Action<int>? BlockCameraChanged;

    /// <summary>The controlled player changed: the new object, then the old.</summary>
    public event Action<GameObject?, GameObject?>? PlayerChanged;

    /// <summary>The mouse position of this frame in GUI coordinates of the design screen, y down.</summary>
    public Vector2 MousePosition => mousePosition;

    /// <summary>Reports a scene change to every listener.</summary>
    public void FireSceneChangeInfo(bool inOldScene, bool beforeFade, Events.SceneLoadType loadType)
    {
        SceneChangeInfo?.Invoke(inOldScene, beforeFade, loadType);
    }

    /// <summary>Player control is blocked, also while a scene changes or a menu or shop holds the control.</summary>
    public bool Blocked => blockPlayerControl > 0 || changingScene > 0 || menuBlock > 0 || shopBlock > 0;

    public bool CameraBlocked => blockCameraControl > 0 || changingScene > 0 || menuBlock > 0 || shopBlock > 0;

    public bool ChangingScene => changingScene > 0;

    /// <summary>Interactions may start: no player, event, menu or shop block; a scene change alone does not stop them.</summary>
    public bool CanInteract => blockPlayerControl == 0 && eventBlock == 0 && menuBlock == 0 && shopBlock == 0;

    public bool InEvent => eventBlock > 0;

    /// <summary>Menus may not open: a player block, a scene change or a running blocking event.</summary>
    public bool MenuBlocked => blockPlayerControl > 0 || changingScene > 0 || eventBlock > 0;

    public bool InMenu => menuBlock > 0;

    public bool InShop => shopBlock > 0;

    /// <summary>A battle holds the control; the groups' leaders are then their battle leaders.</summary>
    public bool InBattle => inBattle > 0;

    /// <summary>Move AIs do not run.</summary>
    public bool MoveAIBlocked => blockMoveAI > 0;

    /// <summary>The leader's control maps are not ticked.</summary>
    public bool ControlMapsBlocked => blockControlMaps > 0;

    /// <summary>The object the player controls; the player control components come with the controls.</summary>
    public GameObject? ControlledPlayer
    {
        get => controlledPlayer;
        set
        {
            if (value == controlledPlayer)
            {
                return;
            }
            GameObject? old = controlledPlayer;
            controlledPlayer = value;
            PlayerChanged?.Invoke(value, old);
        }
    }

    /// <summary>Gives the control back to the active group's leader; none without one.</summary>
    public void ResetControlledPlayer() => ControlledPlayer = Halvex.Game.ActiveGroup.Leader?.GameObject;

    /// <summary>
    /// Takes (a positive step) or releases the battle's hold on the control. Entering a real-time battle area
    /// that spawns the group only there spawns the active group's battle members first; the last release clears
    /// the battle.
    /// </summary>
    public void SetInBattle(int add)
    {
        if (add > 0 && inBattle == 0 && FrameworkRun.Current.GroupBattle.IsRealTime && Halvex.GameSettings is { onlyInBattleArea: true })
        {
            Halvex.Game.ActiveGroup.SpawnGroup(true, true);
        }
        inBattle += add;
        if (inBattle < 1)
        {
            Halvex.Battle?.ClearBattle();
            ClearInBattle();
        }
    }

    /// <summary>Ends the battle's hold; a real-time battle that spawns the group only in its area takes the followers away again.</summary>
    public void ClearInBattle()
    {
        inBattle = 0;
        if (FrameworkRun.Current.GroupBattle.IsRealTime && Halvex.GameSettings is { onlyInBattleArea: true })
        {
            Halvex.Game.ActiveGroup.DestroySpawnedGroup();
        }
    }

    /// <summary>Adds to the player and camera block counters, never below 0.</summary>
    public void SetBlockControl(int add, bool notify)
    {
        SetBlockPlayer(add, notify);
        SetBlockCamera(add, notify);
    }

    /// <summary>Adds to the player block counter, never below 0; with <paramref name="notify"/> the listeners hear the step taken.</summary>
    public void SetBlockPlayer(int add, bool notify)
    {
        int old = blockPlayerControl;
        blockPlayerControl = Math.Max(0, old + add);
        if (notify)
        {
            BlockPlayerChanged?.Invoke(blockPlayerControl - old);
        }
    }

    public void SetBlockCamera(int add, bool notify)
    {
        int old = blockCameraControl;
        blockCameraControl = Math.Max(0, old + add);
        if (notify)
        {
            BlockCameraChanged?.Invoke(blockCameraControl - old);
        }
    }

    public void SetBlockMoveAI(int add) => blockMoveAI = Math.Max(0, blockMoveAI + add);

    public void SetBlockControlMaps(int add) => blockControlMaps = Math.Max(0, blockControlMaps + add);

    /// <summary>The player block counter.</summary>
    public int PlayerBlocks => blockPlayerControl;

    /// <summary>The camera block counter.</summary>
    public int CameraBlocks => blockCameraControl;

    /// <summary>The move AI block counter.</summary>
    public int MoveAIBlocks => blockMoveAI;

    /// <summary>Undoes every player, camera, scene, event, menu and shop block, telling the listeners what was cleared.</summary>
    public void RestoreControl()
    {
        int player = blockPlayerControl;
        int camera = blockCameraControl;
        blockPlayerControl = 0;
        blockCameraControl = 0;
        changingScene = 0;
        eventBlock = 0;
        menuBlock = 0;
        shopBlock = 0;
        if (Application.isPlaying)
        {
            BlockPlayerChanged?.Invoke(-player);
            BlockCameraChanged?.Invoke(-camera);
        }
    }

    /// <summary>Adds to the scene-change counter, never below 0.</summary>
    public void SetChangingScene(int add) => changingScene = Math.Max(0, changingScene + add);

    public void SetEventBlock(int add) => eventBlock = Math.Max(0, eventBlock + add);

    public void SetMenuBlock(int add) => menuBlock = Math.Max(0, menuBlock + add);

    public void SetShopBlock(int add) => shopBlock = Math.Max(0, shopBlock + add);

    public void Clear()
    {
        inBattle = 0;
        blockMoveAI = 0;
        blockControlMaps = 0;
        ControlledPlayer = null;
        RestoreControl();
    }

    public void UpdateMousePosition()
    {
        Vector3 screen = Input.mousePosition;
        Vector3 flipped = new(screen.x, Screen.height - screen.y, 0);
        Vector3 gui = HalvexCore.Instance.UIMatrix.RevertMatrix.MultiplyPoint3x4(flipped);
        mousePosition = new Vector2(gui.x, gui.y);
    }

    public void Tick()
    {
    }

}
