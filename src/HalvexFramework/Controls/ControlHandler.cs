using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Controls;

/// <summary>
/// Who may move the player and the camera: one counter per kind of block, the registered player and camera
/// controls switched with them, the mouse position in GUI space and the finger tracker, and a late tick for the
/// pause key, the battle menu and member keys, the interaction key and the leader's control maps.
/// </summary>
public class ControlHandler
{
    private readonly List<Behaviour> playerControls = [];
    private readonly List<Behaviour> cameraControls = [];
    private readonly TouchControl touchControl = new();
    private Vector2 mousePosition;
    private bool mouseMoved;
    private bool mouseRead;
    private int blockPlayerControl;
    private int blockCameraControl;
    private int changingScene;
    private int eventBlock;
    private int menuBlock;
    private int shopBlock;
    private int inBattle;
    private int battlesLeft;
    private int blockMoveAI;
    private int blockControlMaps;
    private GameObject? controlledPlayer;
    private GameObject? cameraControlTarget;
    private Combatant? lastTargetUser;
    // The pause key's own pause: the key gives back only what it took, never a menu's or an event's pause.
    private Hold keyPause;

    public ControlHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.control, this))
        {
            return;
        }
        Engine.InputSystem.Cursor.visible = true;
        Cursor?.ShowCursor(GUISystem.CursorType.Default);
    }

    /// <summary>The GUI's pointer images, chosen from what the game does.</summary>
    public GUISystem.CursorSettings? Cursor => Halvex.MenuSettings?.cursorSettings;

    private Behaviours.InteractionController? interactionController;


    public event SceneChangeInfoNotify? SceneChangeInfo;

    /// <summary>The player block changed by the given step.</summary>
    public event Action<int>? BlockPlayerChanged;

    /// <summary>The camera block changed by the given step.</summary>
    public event Action<int>? BlockCameraChanged;

    /// <summary>A scene change started (true) or ended (false).</summary>
    public event Action<bool>? SceneChange;

    /// <summary>The controlled player changed: the new object, then the old.</summary>
    public event Action<GameObject?, GameObject?>? PlayerChanged;

    /// <summary>The mouse position of this frame in GUI coordinates of the design screen, y down.</summary>
    public Vector2 MousePosition => mousePosition;

    public bool MouseMoved => mouseMoved;

    /// <summary>The finger tracker, ticked before the input keys read it.</summary>
    public TouchControl Touch => touchControl;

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

    /// <summary>Menus may not open: a player block, a scene change or a running blocking event.</summary>
    public bool MenuBlocked => blockPlayerControl > 0 || changingScene > 0 || eventBlock > 0;

    public bool InEvent => eventBlock > 0;

    public bool InMenu => menuBlock > 0;

    public bool InShop => shopBlock > 0;

    /// <summary>A battle holds the control; the groups' leaders are then their battle leaders.</summary>
    public bool InBattle => inBattle > 0;

    /// <summary>
    /// How many times a battle's hold on the control has ended; a battle that ends as the next one takes the
    /// control in the same frame still counts, though <see cref="InBattle"/> never reads false between them.
    /// </summary>
    public int BattlesLeft => battlesLeft;

    /// <summary>Move AIs do not run.</summary>
    public bool MoveAIBlocked => blockMoveAI > 0;

    /// <summary>The leader's control maps are not ticked.</summary>
    public bool ControlMapsBlocked => blockControlMaps > 0;

    /// <summary>The player block counter.</summary>
    public int PlayerBlocks => blockPlayerControl;

    /// <summary>The camera block counter.</summary>
    public int CameraBlocks => blockCameraControl;

    /// <summary>The move AI block counter.</summary>
    public int MoveAIBlocks => blockMoveAI;

    /// <summary>The event block counter.</summary>
    public int EventBlocks => eventBlock;

    /// <summary>The control-map block counter.</summary>
    public int ControlMapBlocks => blockControlMaps;

    /// <summary>The object the player controls; the game controls' player components move with it.</summary>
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
            GameControlsSettings? controls = Halvex.GameControls;
            if (!EngineObject.IsMissing(old))
            {
                controls?.RemovePlayerComponents(old);
            }
            controlledPlayer = value;
            if (!EngineObject.IsMissing(value))
            {
                controls?.AddPlayerComponents(value);
            }
            PlayerChanged?.Invoke(value, old);
        }
    }

    /// <summary>Gives the control back to the active group's leader; none without one.</summary>
    public void ResetControlledPlayer() => ControlledPlayer = Halvex.Game.ActiveGroup.Leader?.GameObject;

    public GameObject? CameraControlTarget => cameraControlTarget;

    /// <summary>Stores a new camera target and passes it to every camera control; false when it is the current one.</summary>
    public bool SetCameraControlTarget(GameObject? target, CameraControlTargetTransition? transition)
    {
        if (target == cameraControlTarget)
        {
            return false;
        }
        cameraControlTarget = target;
        for (int i = 0; i < cameraControls.Count; i++)
        {
            if (cameraControls[i] is BaseCameraControl control && !EngineObject.IsMissing(control))
            {
                control.SetCameraControlTarget(target, transition);
            }
        }
        return true;
    }

    /// <summary>Asks every camera control to move anew to its current target.</summary>
    public void ResetCameraControlTarget(CameraControlTargetTransition? transition)
    {
        for (int i = 0; i < cameraControls.Count; i++)
        {
            if (cameraControls[i] is BaseCameraControl control && !EngineObject.IsMissing(control))
            {
                control.ResetCurrentCameraTarget(transition);
            }
        }
    }

    /// <summary>
    /// Has each camera control place the camera now: a loaded or new scene's first frame shows the camera at its
    /// place, not where the scene or the save left it. A scene change's own block keeps the controls from moving the
    /// camera while the scenes fade, not from taking their place in the new one; a camera an event, a menu or a shop
    /// holds stays where they put it.
    /// </summary>
    public void PlaceCameraControls()
    {
        bool sceneChangeOnly = blockCameraControl == 0 && menuBlock == 0 && shopBlock == 0;
        for (int i = 0; i < cameraControls.Count; i++)
        {
            if (cameraControls[i] is BaseCameraControl control && !EngineObject.IsMissing(control) && (control.enabled || sceneChangeOnly))
            {
                control.PlaceNow();
            }
        }
    }

    /// <summary>A camera control is moving to a new target.</summary>
    public bool IsCameraTargetTransition
    {
        get
        {
            for (int i = 0; i < cameraControls.Count; i++)
            {
                if (cameraControls[i] is BaseCameraControl control && !EngineObject.IsMissing(control) && control.IsCameraTargetTransition)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// Takes (a positive step) or releases the battle's hold on the control. Entering a real-time battle area
    /// that spawns the group only there spawns the active group's battle members first; the last release clears
    /// the battle.
    /// </summary>
    public void SetInBattle(int add)
    {
        if (add > 0 && inBattle == 0 && Halvex.Battle.IsRealTime && Halvex.GameSettings is { onlyInBattleArea: true })
        {
            Halvex.Game.ActiveGroup.SpawnGroup(true, true);
        }
        bool held = inBattle > 0;
        inBattle += add;
        if (inBattle < 1)
        {
            Halvex.Battle.ClearBattle();
            ClearInBattle();
            if (held)
            {
                battlesLeft++;
            }
        }
    }

    /// <summary>Ends the battle's hold; a real-time battle that spawns the group only in its area takes the followers away again.</summary>
    public void ClearInBattle()
    {
        if (inBattle > 0)
        {
            battlesLeft++;
        }
        inBattle = 0;
        if (Halvex.Battle.IsRealTime && Halvex.GameSettings is { onlyInBattleArea: true })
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
        EnablePlayerControls(true);
        if (notify)
        {
            BlockPlayerChanged?.Invoke(blockPlayerControl - old);
        }
    }

    public void SetBlockCamera(int add, bool notify)
    {
        int old = blockCameraControl;
        blockCameraControl = Math.Max(0, old + add);
        EnableCameraControls(true);
        if (notify)
        {
            BlockCameraChanged?.Invoke(blockCameraControl - old);
        }
    }

    /// <summary>Adds to the scene-change counter, never below 0; both controls follow and every listener hears it.</summary>
    public void SetChangingScene(int add)
    {
        ChangeBoth(ref changingScene, add);
        SceneChange?.Invoke(changingScene > 0);
    }

    public void SetMenuBlock(int add) => ChangeBoth(ref menuBlock, add);

    public void SetShopBlock(int add) => ChangeBoth(ref shopBlock, add);

    public void SetEventBlock(int add) => eventBlock = Math.Max(0, eventBlock + add);

    public void SetBlockMoveAI(int add) => blockMoveAI = Math.Max(0, blockMoveAI + add);

    public void SetBlockControlMaps(int add) => blockControlMaps = Math.Max(0, blockControlMaps + add);

    /// <summary>
    /// Takes one block of each of the given kinds (kinds the handler does not count are left out); the hold gives
    /// back exactly these, once.
    /// </summary>
    public Hold Hold(HoldKinds kinds) => FrameworkRun.Current.Holds.Take(kinds & HoldKinds.ControlBlocks);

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
        EnablePlayerControls(true);
        EnableCameraControls(true);
        if (Application.isPlaying)
        {
            BlockPlayerChanged?.Invoke(-player);
            BlockCameraChanged?.Invoke(-camera);
        }
    }

    public void Clear()
    {
        playerControls.Clear();
        inBattle = 0;
        blockMoveAI = 0;
        blockControlMaps = 0;
        ControlledPlayer = null;
        cameraControlTarget = null;
        RestoreControl();
        Engine.InputSystem.Cursor.visible = true;
        Cursor?.ShowCursor(GUISystem.CursorType.Default);
    }

    /// <summary>Registers a player control; it is on exactly while player control is not blocked.</summary>
    public void AddPlayerControl(Behaviour control) => AddControl(playerControls, control, !Blocked);

    public void AddCameraControl(Behaviour control) => AddControl(cameraControls, control, !CameraBlocked);

    /// <summary>Unregisters a control, leaving it as it is.</summary>
    public void RemovePlayerControl(Behaviour control) => playerControls.Remove(control);

    public void RemoveCameraControl(Behaviour control) => cameraControls.Remove(control);

    /// <summary>Switches the player controls on (unless blocked) or off; destroyed ones leave the list.</summary>
    public void EnablePlayerControls(bool enable) => EnableControls(playerControls, enable && !Blocked, onlyEnabledController: true);

    public void EnableCameraControls(bool enable) => EnableControls(cameraControls, enable && !CameraBlocked, onlyEnabledController: false);

    /// <summary>The early tick: the mouse in GUI space, the finger tracker, and which box is under the cursor.</summary>
    public void UpdateMousePosition()
    {
        Vector2 old = mousePosition;
        Vector3 gui = VectorHelper.ScreenToGUI(Input.mousePosition);
        mousePosition = new Vector2(gui.x, gui.y);
        touchControl.Tick();
        // The first reading of where the pointer rests is no move of the player's, so a hover that waits for one
        // leaves the cursor where its selection put it; a window that has not seen the pointer yet has no reading.
        mouseMoved = mouseRead && !Mathf.Approximately(Vector2.Distance(old, mousePosition), 0);
        mouseRead = Input.mousePositionKnown;
        Halvex.GUI.UpdateCursorOver();
    }

    /// <summary>
    /// The late tick, after every box, menu and battle had the chance to take this frame's input: the pause key,
    /// the battle menu keys, member switching, the interaction key, then the leader's control maps.
    /// </summary>
    public void Tick()
    {
        GameControlsSettings? controls = Halvex.GameControls;
        GameHandler game = Halvex.Game;
        if (!game.Running && keyPause.IsHeld)
        {
            // The key works only in a running game: its pause may not outlive it (on the main menu nothing could
            // lift it).
            keyPause.Release();
        }
        if (controls == null || !game.Running)
        {
            return;
        }
        if (Key(controls.pauseKey))
        {
            if (keyPause.IsHeld)
            {
                keyPause.Release();
            }
            else
            {
                keyPause = game.HoldPause(controls.pauseTime, controls.freezePause);
            }
            Halvex.InputKeys?.ResetInputAxes(true);
            return;
        }
        if (game.Paused || eventBlock > 0 || game.ActiveGroup.Leader is not { } player)
        {
            return;
        }
        Battle battle = Halvex.Battle;
        TickTargetSelection(player, battle);
        if (battle.IsBattleRunning && battle.MenuActive && BattleMenuKeys(controls, battle, player))
        {
            return;
        }
        if (controls.switchPlayer && MemberKeys(controls, battle, player))
        {
            return;
        }
        if (!Blocked && Key(controls.interaction.interactKey) && CheckInteractions(player.GameObject))
        {
            return;
        }
        if (blockControlMaps == 0 && (!battle.IsBattleRunning || battle.System is not { } system || !system.UseControlMap()))
        {
            player.ControlMapTick();
        }
    }

    // The group's slots for the player, then the individual slots for the battle's menu user (else the player).
    private void TickTargetSelection(Combatant player, Battle battle)
    {
        if (Halvex.BattleSettings is not { } settings)
        {
            return;
        }
        bool inMenu = Halvex.GUI is { IsControlShown: true };
        TargetSelection[] group = settings.groupTargetSelection;
        for (int i = 0; i < group.Length; i++)
        {
            group[i]?.Tick(player, inMenu, i, player.Group.SelectedTargets);
        }
        TargetSelection[] individual = settings.individualTargetSelection;
        if (individual.Length == 0)
        {
            return;
        }
        Combatant user = (battle.IsBattleRunning ? battle.GetMenuUser() : null) ?? player;
        if (user != lastTargetUser)
        {
            lastTargetUser = user;
            user.SelectedTargets.SetCursors();
        }
        for (int i = 0; i < individual.Length; i++)
        {
            individual[i]?.Tick(user, inMenu, i, user.SelectedTargets);
        }
    }

    /// <summary>The player's interaction controller, looked up in the player's object and children and kept; cleared on every player change.</summary>
    public Behaviours.InteractionController? InteractionController
    {
        get
        {
            if (EngineObject.IsMissing(interactionController))
            {
                interactionController = FindController(Halvex.Game.PlayerHandler.GetPlayer());
            }
            return interactionController;
        }
        set => interactionController = value;
    }

    /// <summary>The player's interaction controller starts an interaction, when it is there and enabled.</summary>
    public bool CheckInteractions(GameObject? player)
    {
        if (EngineObject.IsMissing(player))
        {
            return false;
        }
        if (EngineObject.IsMissing(interactionController))
        {
            interactionController = FindController(player);
        }
        return interactionController is { enabled: true } controller && controller.Interact();
    }

    /// <summary>Whether the player's interaction controller lists an interaction of the kind the player may start now.</summary>
    public bool InteractionsAvailable(Behaviours.InteractionType type, string customType) =>
        InteractionController is { } controller && controller.InteractionAvailable(type, customType);

    private static Behaviours.InteractionController? FindController(GameObject? player) =>
        EngineObject.IsMissing(player) ? null : player.GetComponentInChildren<Behaviours.InteractionController>();

    /// <summary>
    /// Hands the battle menu to the next member at <paramref name="change"/>: in a real-time battle that lets the
    /// member keys change the player, that member becomes the player and chooses; else the menu user moves.
    /// </summary>
    public void SwitchBattleMenu(int change, Combatant player, bool onlyBattle, bool notDead)
    {
        Battle battle = Halvex.Battle;
        if (battle.IsRealTime && Halvex.GameControls is { switchPlayer: true }
            && player.Group.GetOffsetControllable(player, change, onlyBattle, notDead) is { } next && next != player)
        {
            MovePlayerActionsBlock(battle, player, next);
            player.Battle.EndBattleMenu(false);
            Halvex.Game.PlayerHandler.SetPlayer(next, change > 0);
            next.Actions.Choose(true, true);
        }
        else
        {
            battle.ChangeMenuUserIndex(change);
        }
        Halvex.InputKeys?.ResetInputAxes(true);
    }

    /// <summary>The next controllable member at <paramref name="change"/> becomes the player.</summary>
    public void SwitchMember(int change, Combatant player, bool onlyBattle, bool notDead)
    {
        if (player.Group.GetOffsetControllable(player, change, onlyBattle, notDead) is not { } next || next == player)
        {
            return;
        }
        Battle battle = Halvex.Battle;
        MovePlayerActionsBlock(battle, player, next);
        if (battle.IsRealTime)
        {
            player.Battle.EndBattleMenu(false);
        }
        Halvex.Game.PlayerHandler.SetPlayer(next, change > 0);
    }

    private static bool Key(int id) => InputKeysSettings.Key(id).GetButton();

    private bool BattleMenuKeys(GameControlsSettings controls, Battle battle, Combatant player)
    {
        if (Key(controls.abilityPlusKey))
        {
            battle.ChangeMenuAbilityLevel(1);
            return false;
        }
        if (Key(controls.abilityMinusKey))
        {
            battle.ChangeMenuAbilityLevel(-1);
            return false;
        }
        if (controls.switchMenuUser && battle.MenuCount > 1
            && ((battle.IsActiveTime && controls.switchMenuActiveTime) || (battle.IsRealTime && controls.switchMenuRealTime)))
        {
            if (Key(controls.memberPlusKey))
            {
                SwitchBattleMenu(1, player, controls.switchOnlyBattle, controls.switchNotDead);
                return true;
            }
            if (Key(controls.memberMinusKey))
            {
                SwitchBattleMenu(-1, player, controls.switchOnlyBattle, controls.switchNotDead);
                return true;
            }
        }
        return false;
    }

    private bool MemberKeys(GameControlsSettings controls, Battle battle, Combatant player)
    {
        bool allowed = player.Battle.InBattle
            ? inBattle > 0 && battle.IsBattleRunning
                && ((battle.IsTurnBased && controls.switchTurnBased) || (battle.IsActiveTime && controls.switchActiveTime)
                    || (battle.IsRealTime && controls.switchRealTime) || (battle.IsPhase && controls.switchPhase))
            : controls.switchField && !Blocked;
        if (!allowed)
        {
            return false;
        }
        if (Key(controls.memberPlusKey))
        {
            SwitchMember(1, player, controls.switchOnlyBattle, controls.switchNotDead);
            return true;
        }
        if (Key(controls.memberMinusKey))
        {
            SwitchMember(-1, player, controls.switchOnlyBattle, controls.switchNotDead);
            return true;
        }
        return false;
    }

    private static void MovePlayerActionsBlock(Battle battle, Combatant player, Combatant next)
    {
        if (player.Actions.ActionState == CombatantActionState.InAction)
        {
            battle.DoPlayerActionsBlock(-1);
        }
        if (next.Actions.ActionState == CombatantActionState.InAction)
        {
            battle.DoPlayerActionsBlock(1);
        }
    }

    private void ChangeBoth(ref int counter, int add)
    {
        int old = counter;
        counter = Math.Max(0, old + add);
        EnablePlayerControls(true);
        EnableCameraControls(true);
        int change = counter - old;
        BlockPlayerChanged?.Invoke(change);
        BlockCameraChanged?.Invoke(change);
    }

    private static void AddControl(List<Behaviour> list, Behaviour control, bool enabled)
    {
        if (list.Contains(control))
        {
            return;
        }
        list.Add(control);
        control.enabled = enabled;
    }

    private static void EnableControls(List<Behaviour> list, bool wanted, bool onlyEnabledController)
    {
        for (int i = 0; i < list.Count;)
        {
            Behaviour control = list[i];
            if (EngineObject.IsMissing(control))
            {
                list.RemoveAt(i);
                continue;
            }
            if (!wanted && control.GetComponent<CharacterController>() is { } controller
                && (!onlyEnabledController || controller.enabled))
            {
                // A controller that stops getting moves would keep its last velocity; a zero move stops it.
                controller.Move(Vector3.zero);
            }
            control.enabled = wanted;
            i++;
        }
    }

}
