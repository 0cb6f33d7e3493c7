using Engine.Content;
using Engine.Mathematics;
using Engine.Timing;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>
/// Turns the player's input into cursor moves and accepts on the battle grid, for whichever selection mode
/// runs: a click or touch picked by a ray first, then the accept key and the two axes that step the cursor
/// from cell to cell (a held stick once per <see cref="cursorTimeout"/> of real time), then the mouse hovering
/// over the grid. It decides nothing about the mode; it only calls back, at most once a frame.
/// </summary>
public class GridCellSelectionSettings : BaseData
{
    public bool useInputSelection;

    /// <summary>The input key whose axis moves the cursor forward and back.</summary>
    public int verticalAxisID;

    /// <summary>The input key whose axis moves the cursor sideways.</summary>
    public int horizontalAxisID;

    /// <summary>An axis counts when its size is at least this.</summary>
    public float axisMinimum = 0.3f;

    /// <summary>The axes are read relative to the camera's rotation.</summary>
    public bool useCameraDirection;

    public float cameraDirectionOffset;

    /// <summary>
    /// Seconds of real time between two axis steps, held or pushed again: it is also the longest press that is one
    /// step, and the shortest gap between two pushes that both step.
    /// </summary>
    public float cursorTimeout = 0.25f;

    /// <summary>The click or touch that picks and accepts a cell.</summary>
    public MouseTouchControl mouseTouch = new(false, 0, false, 1, 1, MouseTouch.Start);

    /// <summary>The cell under the mouse is selected while hovering.</summary>
    public bool mouseHoverSelect;

    /// <summary>No hover selection while the pointer is over a box.</summary>
    public bool mouseHoverUIBlock;

    /// <summary>Hover selection only in frames in which the mouse moved.</summary>
    public bool mouseMoveOnly;

    /// <summary>A click accepts only the cell already selected; a click on another cell selects it.</summary>
    public bool mouseAcceptOnlySelected;

    /// <summary>The picked cell must lie within <see cref="mouseSelectionRange"/> of the ray's hit point.</summary>
    public bool mouseLimitSelectionRange;

    public float mouseSelectionRange = 5;

    public AudioClip? selectAudio;
    public float selectVolume = 1;

    /// <summary>The select sound also plays for hover moves.</summary>
    public bool playHoverSelectAudio;

    public AudioClip? acceptAudio;
    public float acceptVolume = 1;

    /// <summary>Played by the modes when they are cancelled.</summary>
    public AudioClip? cancelAudio;
    public float cancelVolume = 1;

    /// <summary>Played for a rejected accept.</summary>
    public AudioClip? failAudio;
    public float failVolume = 1;

    // Real time before which no axis step is taken.
    private float timeout;

    // The neighbour test of the frame's picks, bound once, so a frame's input allocates nothing.
    private BattleGridCellComponent? neighbourOrigin;
    private bool neighbourDiagonal;
    private GridCellCheck? neighbourCheck;
    private GridCellCheck? hoverCheck;
    private GridCellCheck? hoverNeighbourCheck;
    private readonly RaycastOutput hit = new();

    /// <summary>
    /// One frame of input. <paramref name="neighbourMode"/> limits the picks to neighbours of
    /// <paramref name="startCell"/> and steps the stick from it; <paramref name="blockDiagonalDistance1"/> then
    /// leaves diagonal square cells out of the picks.
    /// </summary>
    public void SelectCell(BattleGridCellComponent? startCell, BattleGridCellComponent? currentCell, SelectGridCellBool selectCell,
        SelectGridCell acceptCell, GridCellCheck? acceptCheck, SelectGridDirection? selectDirection, bool neighbourMode, bool blockDiagonalDistance1)
    {
        neighbourOrigin = startCell;
        neighbourDiagonal = !blockDiagonalDistance1 && (BattleGridSettings.Current?.squareDiagonalDistanceOne ?? false);
        Engine.Rendering.Camera? camera = Halvex.Game.Camera;
        if (camera != null && mouseTouch.Interacted(out Vector3 point))
        {
            if (Pick(camera, point, neighbourMode ? neighbourCheck ??= IsNeighbour : null) is { } cell)
            {
                Clicked(cell, currentCell, selectCell, acceptCell, acceptCheck);
                return;
            }
        }
        else if (useInputSelection && Keys(startCell, currentCell, selectCell, acceptCell, acceptCheck, selectDirection, neighbourMode))
        {
            return;
        }
        Hover(camera, currentCell, selectCell, neighbourMode);
    }

    private void Clicked(BattleGridCellComponent cell, BattleGridCellComponent? currentCell, SelectGridCellBool selectCell,
        SelectGridCell acceptCell, GridCellCheck? acceptCheck)
    {
        if (mouseAcceptOnlySelected && cell != currentCell)
        {
            PlaySelectAudio();
            selectCell(cell, false);
        }
        else if (acceptCheck == null || acceptCheck(cell))
        {
            PlayAcceptAudio();
            acceptCell(cell);
        }
        else
        {
            PlayFailAudio();
            // Only without accept-only-selected does a refused click still move the cursor.
            if (!mouseAcceptOnlySelected)
            {
                selectCell(cell, false);
            }
        }
    }

    // True when the keys used the frame.
    private bool Keys(BattleGridCellComponent? startCell, BattleGridCellComponent? currentCell, SelectGridCellBool selectCell,
        SelectGridCell acceptCell, GridCellCheck? acceptCheck, SelectGridDirection? selectDirection, bool neighbourMode)
    {
        if (Halvex.GameControls?.menuControls.AcceptKey.GetButton() == true)
        {
            // A missing cell goes to the check too: a mode that chose a direction instead accepts it.
            if (acceptCheck != null && !acceptCheck(currentCell!))
            {
                PlayFailAudio();
            }
            else
            {
                PlayAcceptAudio();
                acceptCell(currentCell);
            }
            return true;
        }
        float now = Time.realtimeSinceStartup;
        if (timeout >= now)
        {
            return false;
        }
        float h = Axis(horizontalAxisID);
        float v = Axis(verticalAxisID);
        if (!(v >= axisMinimum || v <= -axisMinimum || h <= -axisMinimum || h >= axisMinimum))
        {
            return false;
        }
        timeout = now + cursorTimeout;
        float x = h;
        float z = v;
        if (useCameraDirection && Halvex.Game.Camera is { } camera)
        {
            Vector3 turned = InputHelper.GetDirectionJoystick(h, v, camera.transform, HorizontalPlaneType.XZ, cameraDirectionOffset);
            x = turned.x;
            z = turned.z;
        }
        int index = BattleGridHelper.AngleToDirection(InputHelper.JoystickToAngle(x, z, BattleGridHelper.GetNeighbourAngleOffset()), true);
        BattleGridCellComponent? neighbour = BattleGridHelper.GetNeighbourCell(neighbourMode ? startCell : currentCell, index);
        if (neighbour == null)
        {
            selectDirection?.Invoke(index);
        }
        else if (neighbour != currentCell)
        {
            PlaySelectAudio();
            selectCell(neighbour, false);
        }
        return true;
    }

    private static float Axis(int id) => Halvex.InputKeys?.Get(id)?.GetAxis() ?? 0;

    private void Hover(Engine.Rendering.Camera? camera, BattleGridCellComponent? currentCell, SelectGridCellBool selectCell, bool neighbourMode)
    {
        if (camera == null || !mouseHoverSelect || mouseMoveOnly && !Halvex.Control.MouseMoved
            || mouseHoverUIBlock && Halvex.GUI is { IsCursorOver: true })
        {
            return;
        }
        GridCellCheck check = neighbourMode ? hoverNeighbourCheck ??= IsBattleNeighbour : hoverCheck ??= IsBattleCell;
        if (Pick(camera, Engine.InputSystem.Input.mousePosition, check) is { } cell && cell != currentCell)
        {
            if (playHoverSelectAudio)
            {
                PlaySelectAudio();
            }
            selectCell(cell, true);
        }
    }

    private bool IsNeighbour(BattleGridCellComponent cell) => BattleGridHelper.IsNeighbourCell(neighbourOrigin, cell, neighbourDiagonal, null);

    private static bool IsBattleCell(BattleGridCellComponent cell) => cell.parentGrid == Halvex.Battle.Grid;

    private bool IsBattleNeighbour(BattleGridCellComponent cell) => IsBattleCell(cell) && IsNeighbour(cell);

    // The battle grid's cell nearest to where the ray through the screen point hits, among those the filter takes.
    private BattleGridCellComponent? Pick(Engine.Rendering.Camera camera, Vector3 screenPoint, GridCellCheck? filter)
    {
        if (Halvex.Battle.Grid is not { } grid || BattleGridSettings.Current is not { } settings)
        {
            return null;
        }
        Ray ray = camera.ScreenPointToRay(screenPoint);
        if (!RaycastHelper.Raycast(ray.origin, ray.direction, hit, settings.rayDistance, settings.rayLayerMask))
        {
            return null;
        }
        return grid.GetNearestCell(hit.point, mouseLimitSelectionRange ? mouseSelectionRange : float.PositiveInfinity, filter);
    }

    public void PlaySelectAudio() => ControlSound.Play(selectAudio, selectVolume);

    public void PlayAcceptAudio() => ControlSound.Play(acceptAudio, acceptVolume);

    public void PlayCancelAudio() => ControlSound.Play(cancelAudio, cancelVolume);

    public void PlayFailAudio() => ControlSound.Play(failAudio, failVolume);
}
