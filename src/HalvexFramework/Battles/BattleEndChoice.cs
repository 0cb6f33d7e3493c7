using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>
/// The gains texts of one collection, shown one box after the other: the victory summary, then each member's gains
/// and level-ups. Boxes may close by themselves after a time; when the last one has closed, the waiting event goes on.
/// </summary>
public class BattleEndChoice : BaseChoice, IChoice
{
    private GUIBox? box;
    private BattleGainsEntry shown;
    private int current = -1;
    private IWaitingEvent? baseEvent;
    private float autoClose = -1;
    private bool autoCloseBlockAccept = true;
    private readonly Queue<BattleGainsEntry> nextTexts = new();
    private readonly KeysHeldSinceOpen keysHeld = new();

    // Whether the open box took the GUI's focus block, so that its closing gives back only its own.
    private bool blockedFocus;

    /// <summary>The box shown now; none between boxes and after the last.</summary>
    public GUIBox? Box => box;

    /// <summary>The text of the box shown now.</summary>
    public BattleGainsEntry Shown => shown;

    /// <summary>The texts still to show, in order.</summary>
    public IReadOnlyCollection<BattleGainsEntry> Queued => nextTexts;

    /// <summary>
    /// Takes over the texts and settings and shows the first box unless one of this dialog is open; with an
    /// <paramref name="autoClose"/> of 0 or more each box closes by itself after that many seconds.
    /// </summary>
    public void Show(List<BattleGainsEntry> texts, float autoClose, bool autoCloseBlockAccept, IWaitingEvent? baseEvent, int next)
    {
        current = next;
        this.autoClose = autoClose;
        this.autoCloseBlockAccept = autoCloseBlockAccept;
        this.baseEvent = baseEvent;
        foreach (BattleGainsEntry text in texts)
        {
            EnqueueText(text);
        }
        if (box == null || box.IsClosed)
        {
            Show();
        }
    }

    /// <summary>Queues a text; while boxes close by themselves each page becomes a box of its own, as nobody turns pages.</summary>
    public void EnqueueText(BattleGainsEntry text)
    {
        if (autoClose >= 0)
        {
            int queued = 0;
            foreach (Range page in text.Text.AsSpan().Split(TextCode.NextPage))
            {
                string piece = text.Text[page];
                if (piece.Length > 0)
                {
                    nextTexts.Enqueue(text with { Text = piece });
                    queued++;
                }
            }
            if (queued > 0)
            {
                return;
            }
        }
        nextTexts.Enqueue(text);
    }

    /// <summary>Opens the box of the next queued text; nothing when none is queued.</summary>
    public void Show()
    {
        if (!nextTexts.TryDequeue(out BattleGainsEntry text))
        {
            return;
        }
        shown = text;
        BattleEndSettings? settings = Halvex.BattleEnd;
        string title = string.Empty;
        IPortrait? portrait = null;
        CombatantHUDWrapper? hud = null;
        int boxID = 0;
        switch (text.Type)
        {
            case BattleGainsTextType.Combatant when settings != null:
                boxID = settings.combatantGains.guiBoxID;
                settings.combatantGains.GetDialogueContent(text.Combatant, out title, out portrait, out hud);
                break;
            case BattleGainsTextType.LevelUp when settings != null:
                boxID = settings.levelUp.guiBoxID;
                settings.levelUp.GetDialogueContent(text.Combatant, out title, out portrait, out hud);
                break;
            case BattleGainsTextType.Victory when settings != null:
                boxID = settings.victoryGains.guiBoxID;
                title = settings.victoryGains.GetTitle();
                break;
        }
        GUIBox opened = Halvex.GUIBoxes?.Create(boxID) ?? new GUIBox(new GUIBoxSetting());
        opened.Content = new DialogueContent(text.Text, title, null, this, 0, portrait) { Data = hud };
        box = opened;
        keysHeld.Opened();
        if (autoClose >= 0)
        {
            opened.CloseAfter(autoClose, !autoCloseBlockAccept);
        }
        opened.InitIn();
        // A box that cannot take the focus has none to keep; blocking would only keep it from the battle's own boxes.
        blockedFocus = opened.controlable;
        if (blockedFocus)
        {
            Halvex.GUI.FocusBlocked = true;
        }
    }

    public override bool ShowOKButton(GUIBox origin) => autoClose < 0 || !autoCloseBlockAccept;

    public override bool ShowCancelButton(GUIBox origin) => false;

    // A key still down as a box opens was pressed for the fight (a hero's menu, the press that closed the box
    // before): the gains and level-ups are not passed unread while it is held.
    public override bool Tick(GUIBox origin) => keysHeld.Holding();

    public bool UnfocusedTick(GUIBox origin) => keysHeld.Holding();

    public bool NotControlableTick(GUIBox origin) => keysHeld.Holding();

    public override void ChoiceSelected(int index, GUIBox origin)
    {
        if (origin == box && GUIBox.IsActive(origin))
        {
            origin.InitOut();
        }
    }

    public override void Canceled(GUIBox origin)
    {
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        if (blockedFocus)
        {
            blockedFocus = false;
            Halvex.GUI.FocusBlocked = false;
        }
        box = null;
        if (nextTexts.Count > 0)
        {
            Show();
        }
        else if (baseEvent is { } waiting)
        {
            baseEvent = null;
            waiting.StepFinished(current);
        }
    }
}
