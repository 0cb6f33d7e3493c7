using Engine.Animations;
using Engine.Content;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Animations;
using HalvexFramework.Behaviours;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Combatants;

/// <summary>
/// Plays a combatant's animation types through the first animation set in force that has them (status
/// effects, worn weapons, the battle set, its own), on the one animation component its model carries, and
/// drives the automatic move animations from the measured speeds of its object.
/// </summary>
public class CombatantAnimations
{
    /// <summary>A speed at or below this counts as standing.</summary>
    private const float StandingSpeed = 0.2f;

    /// <summary>Automatic move animations are on; saved with the combatant.</summary>
    public bool autoMoveAnimation;

    private readonly Combatant owner;
    private bool firstAnimationPlay;
    private Animation? animation;
    private Animator? animator;
    private Component? custom;
    private readonly List<AnimationSetting> settingsList = [];
    private MoveAnimationMode moveMode = MoveAnimationMode.None;
    private float fallTime;
    private float speedChangeTime;
    private float lastSpeed;
    private readonly List<string> stopping = [];
    // When each fading clip stops, on the scaled clock, beside its name in stopping: a fade costs no routine of its own.
    private readonly List<double> stopAt = [];
    private string animatorHorizontalParameter = string.Empty;
    private string animatorVerticalParameter = string.Empty;
    private AnimatorAutoRotationParameter? animatorXRotation;
    private AnimatorAutoRotationParameter? animatorYRotation;
    private AnimatorAutoRotationParameter? animatorZRotation;

    public CombatantAnimations(Combatant owner)
    {
        this.owner = owner;
        autoMoveAnimation = owner.Setting.autoMoveAnimation;
    }

    public Combatant Owner => owner;

    /// <summary>The sets in force, in the order they are tried.</summary>
    public IReadOnlyList<AnimationSetting> Settings => settingsList;

    public MoveAnimationMode MoveMode => moveMode;

    public Animation? LegacyComponent => animation;

    public Animator? AnimatorComponent => animator;

    public Component? CustomComponent => custom;

    /// <summary>Names of legacy clips fading out before their stop.</summary>
    public IReadOnlyList<string> Stopping => stopping;

    /// <summary>Finds the animation component of the combatant's new object, rebuilds the sets and ticks once.</summary>
    public virtual void UpdateGameObject()
    {
        animation = null;
        animator = null;
        custom = null;
        firstAnimationPlay = true;
        // The old model's fade-outs died with it: a clip of the same name stopped on the new one fades afresh.
        stopping.Clear();
        stopAt.Clear();
        if (owner.GameObject is { } instance)
        {
            switch (owner.Setting.animationSystem)
            {
                case AnimationSystem.Legacy:
                    animation = instance.GetComponent<Animation>() ?? instance.transform.root.gameObject.GetComponentInChildren<Animation>();
                    break;
                case AnimationSystem.Animator:
                    animator = instance.GetComponent<Animator>() ?? instance.transform.root.gameObject.GetComponentInChildren<Animator>();
                    break;
                case AnimationSystem.Custom:
                    if (owner.Setting.animationCustomName.Length > 0)
                    {
                        custom = ComponentHelper.Get(instance, owner.Setting.animationCustomName);
                    }
                    break;
            }
        }
        UpdateAnimations();
        Tick();
    }

    /// <summary>Rebuilds the sets in force and initialises them for the component present.</summary>
    public virtual void UpdateAnimations()
    {
        moveMode = MoveAnimationMode.None;
        animatorHorizontalParameter = string.Empty;
        animatorVerticalParameter = string.Empty;
        animatorXRotation = null;
        animatorYRotation = null;
        animatorZRotation = null;

        settingsList.Clear();
        owner.Status.Effects.GetAnimationSettings(settingsList);
        GetEquipmentAnimationSettings(settingsList);
        if (Halvex.Animations is { } animations)
        {
            CombatantSetting setting = owner.Setting;
            if (owner.Battle.InBattle && setting.useBattleAnims && animations.Get(setting.animationBattleID) is { } battle)
            {
                settingsList.Add(battle);
            }
            if (animations.Get(setting.animationID) is { } own)
            {
                settingsList.Add(own);
            }
        }

        for (int i = 0; i < settingsList.Count; i++)
        {
            AnimationSetting set = settingsList[i];
            if (animation != null)
            {
                set.LegacyInit(owner, animation);
            }
            if (animator != null)
            {
                set.AnimatorInit(owner, animator, ref animatorHorizontalParameter, ref animatorVerticalParameter,
                    ref animatorXRotation, ref animatorYRotation, ref animatorZRotation);
            }
            if (custom != null)
            {
                set.CustomInit(custom);
            }
        }
    }

    /// <summary>The worn weapons' sets, in part order.</summary>
    protected virtual void GetEquipmentAnimationSettings(List<AnimationSetting> list) => owner.Equipment.GetAnimationSettings(list);

    private static AnimationTypesSettings? Types => Halvex.AnimationTypes;

    private static bool IsValid(int typeID) => Types?.IsValid(typeID) ?? false;

    /// <summary>Plays the type through the first set that has it; none for an unknown type or without a component.</summary>
    public virtual AnimInfo Play(int typeID)
    {
        if (!IsValid(typeID))
        {
            return AnimInfo.None;
        }
        AnimInfo info;
        if (animation != null)
        {
            for (int i = 0; i < settingsList.Count; i++)
            {
                if (settingsList[i].LegacyPlay(out info, animation, typeID, owner, firstAnimationPlay))
                {
                    return info;
                }
            }
        }
        else if (animator != null)
        {
            for (int i = 0; i < settingsList.Count; i++)
            {
                if (settingsList[i].AnimatorPlay(out info, animator, typeID, firstAnimationPlay))
                {
                    return info;
                }
            }
        }
        else if (custom != null)
        {
            for (int i = 0; i < settingsList.Count; i++)
            {
                if (settingsList[i].CustomPlay(out info, custom, typeID))
                {
                    return info;
                }
            }
        }
        return AnimInfo.None;
    }

    /// <summary>Stops the moves and the other idles, then plays the idle type.</summary>
    public virtual void PlayIdle(int typeID)
    {
        AnimationTypesSettings? types = Types;
        if (types == null)
        {
            return;
        }
        StopMoves(types);
        if (!IsValid(typeID))
        {
            return;
        }
        StopUnless(types.actionCastIdleID, typeID);
        StopUnless(types.actionChooseIdleID, typeID);
        StopUnless(types.actionWaitIdleID, typeID);
        StopUnless(types.idleID, typeID);
        StopUnless(types.turnEndedIdleID, typeID);
        Play(typeID);
    }

    private void StopUnless(int stopID, int typeID)
    {
        if (stopID != typeID)
        {
            Stop(stopID);
        }
    }

    private void StopMoves(AnimationTypesSettings types)
    {
        Stop(types.sprintID);
        Stop(types.runID);
        Stop(types.walkID);
    }

    /// <summary>Every set stops its animation of the type.</summary>
    public virtual void Stop(int typeID)
    {
        if (IsValid(typeID))
        {
            StopType(typeID, -1);
        }
    }

    /// <summary>
    /// Every set stops every one of its animations but the death type; called at death, after the death
    /// action started the fall, so nothing keeps walking and the fall stays.
    /// </summary>
    public virtual void StopAll()
    {
        StopType(-1, Types?.deathID ?? -1);
        moveMode = MoveAnimationMode.None;
    }

    private void StopType(int typeID, int keepTypeID)
    {
        for (int i = 0; i < settingsList.Count; i++)
        {
            AnimationSetting set = settingsList[i];
            if (animation != null)
            {
                set.LegacyStop(animation, typeID, owner, keepTypeID);
            }
            if (animator != null)
            {
                set.AnimatorStop(animator, typeID, keepTypeID);
            }
            if (custom != null)
            {
                set.CustomStop(custom, typeID, keepTypeID);
            }
        }
    }

    /// <summary>Feeds the animator and plays the move animation that the object's measured speeds call for.</summary>
    public virtual void Tick()
    {
        StopFaded();
        if (!Halvex.Game.Running || (animation == null && animator == null && custom == null)
            || (owner.Battle.InBattle && owner.Status.DeathState != CombatantDeathState.Alive))
        {
            return;
        }
        CombatantComponent? component = owner.Object.Component;
        if (component != null && EngineObject.IsMissing(component))
        {
            component = null;
        }
        float horizontal = component?.HorizontalSpeed ?? 0;
        float vertical = component?.VerticalSpeed ?? 0;

        if (animator != null)
        {
            if (animatorHorizontalParameter.Length > 0)
            {
                animator.SetFloat(animatorHorizontalParameter, horizontal);
            }
            if (animatorVerticalParameter.Length > 0)
            {
                animator.SetFloat(animatorVerticalParameter, vertical);
            }
            if (owner.GameObject is { } instance)
            {
                Engine.Mathematics.Vector3 euler = instance.transform.eulerAngles;
                animatorXRotation?.SetParameter(animator, euler.x);
                animatorYRotation?.SetParameter(animator, euler.y);
                animatorZRotation?.SetParameter(animator, euler.z);
            }
            for (int i = 0; i < settingsList.Count; i++)
            {
                settingsList[i].CheckAnimatorStates(animator);
            }
        }

        // A fallen combatant that left its battle would otherwise stand up into the idle.
        if (autoMoveAnimation && !owner.Status.IsDead && Types is { } types && TickMoves(types, component, horizontal, vertical))
        {
            return;
        }
        firstAnimationPlay = false;
    }

    /// <summary>The automatic move animations; true when a running speed change delay ends the tick early.</summary>
    private bool TickMoves(AnimationTypesSettings types, CombatantComponent? component, float h, float v)
    {
        AutoAnimationSetting auto = owner.Setting.autoAnimation ?? DefaultAuto;
        bool inAir = component?.InAir ?? false;
        if (!inAir || (h == 0 && v == 0))
        {
            if (moveMode == MoveAnimationMode.Jump || moveMode == MoveAnimationMode.Fall)
            {
                Stop(types.jumpID);
                Stop(types.fallID);
                if (fallTime >= auto.minFallTime)
                {
                    Play(types.landID);
                    moveMode = MoveAnimationMode.Land;
                }
                else
                {
                    PlayIdle(types.idleID);
                    moveMode = MoveAnimationMode.Idle;
                }
            }
            if (auto.useSpeedChangeDelay)
            {
                if (speedChangeTime > 0)
                {
                    speedChangeTime -= Halvex.Game.DeltaTime;
                    if (speedChangeTime > 0)
                    {
                        return true;
                    }
                }
                else if (MathF.Abs(lastSpeed - h) > auto.minSpeedChange)
                {
                    speedChangeTime = auto.speedChangeDelay;
                    return true;
                }
            }
            lastSpeed = h;
            if (h > StandingSpeed)
            {
                Move(types, auto, h);
            }
            else
            {
                Stand(types);
            }
        }
        else if (v > 0 && moveMode != MoveAnimationMode.Jump)
        {
            fallTime = 0;
            Play(types.jumpID);
            moveMode = MoveAnimationMode.Jump;
        }
        else if (v <= 0 && moveMode == MoveAnimationMode.Fall)
        {
            fallTime += Halvex.Game.DeltaTime;
        }
        else if (v < 0)
        {
            fallTime = 0;
            Play(types.fallID);
            Stop(types.jumpID);
            moveMode = MoveAnimationMode.Fall;
        }
        return false;
    }

    private static readonly AutoAnimationSetting DefaultAuto = new();

    private void Move(AnimationTypesSettings types, AutoAnimationSetting auto, float h)
    {
        MoveAnimationMode wanted;
        if (h > auto.minSprintSpeed + auto.sprintSpeedThreshold)
        {
            wanted = MoveAnimationMode.Sprint;
        }
        else if (h > auto.minRunSpeed + auto.runSpeedThreshold
            && (moveMode != MoveAnimationMode.Sprint || h < auto.minSprintSpeed - auto.sprintSpeedThreshold))
        {
            wanted = MoveAnimationMode.Run;
        }
        else if ((moveMode != MoveAnimationMode.Run && moveMode != MoveAnimationMode.Sprint) || h < auto.minRunSpeed - auto.runSpeedThreshold)
        {
            wanted = MoveAnimationMode.Walk;
        }
        else
        {
            wanted = moveMode;
        }
        if (wanted == moveMode)
        {
            return;
        }
        moveMode = wanted;
        switch (wanted)
        {
            case MoveAnimationMode.Sprint:
                _ = Play(types.sprintID) == AnimInfo.None && Play(types.runID) == AnimInfo.None && Play(types.walkID) == AnimInfo.None;
                break;
            case MoveAnimationMode.Run:
                _ = Play(types.runID) == AnimInfo.None && Play(types.walkID) == AnimInfo.None;
                break;
            case MoveAnimationMode.Walk:
                _ = Play(types.walkID) == AnimInfo.None && Play(types.runID) == AnimInfo.None;
                break;
        }
    }

    private void Stand(AnimationTypesSettings types)
    {
        CombatantActions actions = owner.Actions;
        if (actions.IsCasting)
        {
            Idle(MoveAnimationMode.ActionCastIdle, types.actionCastIdleID);
        }
        else if (actions.Fired && actions.ActionState == CombatantActionState.Available)
        {
            Idle(MoveAnimationMode.ActionWaitIdle, types.actionWaitIdleID);
        }
        else if (actions.IsChoosing)
        {
            Idle(MoveAnimationMode.ActionChooseIdle, types.actionChooseIdleID);
        }
        else if (owner.Battle.TurnState == CombatantTurnState.AfterTurn)
        {
            if (moveMode != MoveAnimationMode.TurnEndedIdle)
            {
                moveMode = MoveAnimationMode.TurnEndedIdle;
                StopMoves(types);
                Play(types.turnEndedIdleID);
            }
        }
        else
        {
            Idle(MoveAnimationMode.Idle, types.idleID);
        }
    }

    private void Idle(MoveAnimationMode mode, int typeID)
    {
        if (moveMode != mode)
        {
            moveMode = mode;
            PlayIdle(typeID);
        }
    }

    /// <summary>Fades the legacy clip out on the combatant component and stops it then, unless it plays or stops again first.</summary>
    public virtual void LegacyFade(string name, float fadeLength)
    {
        if (animation == null || stopping.Contains(name) || owner.Object.Component is not { } component || EngineObject.IsMissing(component))
        {
            return;
        }
        stopping.Add(name);
        stopAt.Add(Time.timeAsDouble + fadeLength);
        animation.Blend(name, 0, fadeLength);
    }

    // The clips whose fade has run its length stop, unless they played or stopped again first.
    private void StopFaded()
    {
        for (int i = stopping.Count - 1; i >= 0; i--)
        {
            if (stopAt[i] > Time.timeAsDouble)
            {
                continue;
            }
            string name = stopping[i];
            stopping.RemoveAt(i);
            stopAt.RemoveAt(i);
            if (animation != null && !EngineObject.IsMissing(animation))
            {
                animation.Stop(name);
            }
        }
    }

    /// <summary>Cancels a pending stop of the clip.</summary>
    public void LegacyRemoveStop(string name)
    {
        int i = stopping.IndexOf(name);
        if (i >= 0)
        {
            stopping.RemoveAt(i);
            stopAt.RemoveAt(i);
        }
    }

    /// <summary>The clip of the sound type: from the first worn piece that has one, else from the definition's battle sounds.</summary>
    public virtual AudioClip? GetAudioClip(int typeID)
    {
        if (Halvex.SoundTypes is not { } soundTypes || typeID < 0 || typeID >= soundTypes.Count)
        {
            return null;
        }
        if (GetEquipmentAudioClip(typeID) is { } worn)
        {
            return worn;
        }
        Sound[] sounds = owner.Setting.battleSound;
        for (int i = 0; i < sounds.Length; i++)
        {
            if (sounds[i] is { } sound && sound.typeID == typeID)
            {
                return sound.audioClip;
            }
        }
        return null;
    }

    /// <summary>The clip of the sound type from the battle sounds of the first piece worn on an available part, in part order.</summary>
    protected virtual AudioClip? GetEquipmentAudioClip(int typeID)
    {
        CombatantEquipment equipment = owner.Equipment;
        for (int i = 0; i < equipment.Count; i++)
        {
            EquipPartSlot slot = equipment[i];
            if (slot.Available && slot.Equipment?.GetEquipmentLevel() is { } level)
            {
                Sound?[] sounds = level.battleSound;
                for (int j = 0; j < sounds.Length; j++)
                {
                    if (sounds[j] is { } sound && sound.typeID == typeID)
                    {
                        return sound.audioClip;
                    }
                }
            }
        }
        return null;
    }
}
