using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace Benchmarks.UI;

/// <summary>
/// Live UI of the sample project on a headless engine: text updaters showing Aria's name and HP at interval 0, one
/// updater whose HP changes every call, HUD elements laid out in a box, and Aria's model portrait shown in views.
/// </summary>
public sealed class LiveUIScenario : IDisposable
{
    private readonly string folder;
    private readonly List<UpdateUIText> updaters = [];
    private readonly UpdateUIText changing;
    private readonly StatusValue hp;
    private readonly List<MultiHUDContent> elements = [];
    private readonly GUIBox box;
    private readonly List<PrefabViewCombatant> views = [];
    private int hpValue;

    public LiveUIScenario(HalvexProjectAsset project, int updaterCount, int elementCount, int viewCount)
    {
        folder = Directory.CreateTempSubdirectory("live-ui-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        hp = aria.Status[0]!;
        hpValue = hp.GetValue();
        for (int i = 0; i < updaterCount; i++)
        {
            updaters.Add(Updater());
        }
        changing = Updater();
        box = new GUIBox(new GUIBoxSetting("Bench") { boxBounds = new Rect(0, 0, 400, 600) });
        for (int i = 0; i < elementCount; i++)
        {
            elements.Add(new MultiHUDContent(new LinesElement()));
        }
        for (int i = 0; i < viewCount; i++)
        {
            var view = new PrefabViewCombatant(aria, new CombatantPrefabViewPortrait { usePrefabView = true });
            view.SetPrefab(aria.Setting.prefab);
            view.Init();
            views.Add(view);
        }
        for (int i = 0; i < 3; i++)
        {
            Updaters();
            Rebuild();
            Layout();
            EngineHost.RunFrame();
        }
    }

    public IReadOnlyList<UpdateUIText> Texts => updaters;

    public IReadOnlyList<PrefabViewCombatant> Views => views;

    /// <summary>Every updater's frame step with nothing changed; the number of characters shown.</summary>
    public int Updaters()
    {
        int shown = 0;
        for (int i = 0; i < updaters.Count; i++)
        {
            updaters[i].Tick(0.016f);
            shown += updaters[i].textComponent!.text.Length;
        }
        return shown;
    }

    /// <summary>One updater's frame step after the HP it shows changed: one text built.</summary>
    public int Rebuild()
    {
        hpValue = hpValue == 10 ? 11 : 10;
        hp.SetValue(hpValue, false, false, false, true, false, false);
        changing.Tick(0.016f);
        return changing.textComponent!.text.Length;
    }

    /// <summary>The elements laid out one after the other; the height they take.</summary>
    public float Layout()
    {
        Rect content = new(0, 0, 400, 600);
        Rect previous = default;
        for (int i = 0; i < elements.Count; i++)
        {
            elements[i].UpdateContent(box, content, previous);
            previous = elements[i].bounds;
        }
        return previous.yMax;
    }

    /// <summary>A headless engine frame with the views shown.</summary>
    public int Frame()
    {
        EngineHost.RunFrame();
        return views.Count;
    }

    public void Dispose()
    {
        foreach (PrefabViewCombatant view in views)
        {
            view.Clear();
        }
        EngineHost.Shutdown();
        Directory.Delete(folder, true);
    }

    private static UpdateUIText Updater()
    {
        var holder = new GameObject("Text");
        UpdateUIText updater = holder.AddComponent<UpdateUIText>();
        updater.textComponent = holder.AddComponent<Text>();
        updater.text = "%n HP %sv0%/%sv.max0%";
        return updater;
    }

    // Two lines of text below each other.
    private sealed class LinesElement : HUDElement
    {
        public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
            labels = [new TextLabel("HP", new Rect(0, 0, 100, 20), TextFormat.Default), new TextLabel("MP", new Rect(0, 22, 100, 20), TextFormat.Default)];
    }
}
