using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using Engine.PhysicsSystem;
using Engine.Rendering;
using Game.Components;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// The arena's value labels: over each figure where it stands, stacked where they would cover one another.
[Collection(EngineStateCollection.Name)]
public sealed class BattleOverlayLabelTests
{
    private const float Line = 16 * 1.25f;
    private const float Gap = 4;

    [Fact]
    public void EachLabelStandsJustOverItsFigureOrJustOverANearerLabelItWouldCover()
    {
        using HeadlessFixture fixture = BattleSceneTests.Open();
        // The scene's camera stays put: a label drawn and a figure measured see the same view.
        Halvex.BattleSettings!.camera.type = BattleCameraType.None;
        Combatant[] all = [.. Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes)];
        int mostShown = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            fixture.Frames(1);
            if (frame % 6 != 0)
                continue;
            GUICommand[] commands = GUI.Commands.AsSpan().ToArray();
            var shown = new List<(string Name, Rect Label, float TopY)>();
            foreach (Combatant combatant in all)
            {
                if (combatant.GameObject is not { } figure)
                    continue;
                Vector3 position = figure.transform.position;
                float figureX = Camera.main!.WorldToScreenPoint(position).x;
                // Two combatants with the same values near one another cannot be told apart: the second is left out.
                if (Label(commands, combatant, figureX) is not { } label || shown.Any(o => o.Label == label))
                    continue;
                float top = figure.GetComponentInChildren<Collider>()!.bounds.max.y;
                Vector3 screen = Camera.main!.WorldToScreenPoint(new Vector3(position.x, top, position.z));
                float x = screen.x, topY = Screen.height - screen.y;
                Assert.True(Math.Abs(label.center.x - x) < 3, $"frame {frame}: {combatant.GetName()}'s label is centred at {label.center.x:F0}, its figure at {x:F0}");
                Assert.True(label.yMax <= topY, $"frame {frame}: {combatant.GetName()}'s label reaches {label.yMax:F0}, into its figure from {topY:F0}");
                shown.Add((combatant.GetName(), label, topY));
            }
            mostShown = Math.Max(mostShown, shown.Count);
            foreach ((string name, Rect label, float topY) in shown)
            {
                // Right over its figure, or right over a label it would otherwise cover.
                bool stacked = shown.Any(o => o.Name != name && Math.Abs(o.Label.yMin - Gap - label.yMax) < 1 && Overlap(o.Label.xMin, o.Label.xMax, label.xMin, label.xMax));
                Assert.True(topY - label.yMax < Gap + 1 || stacked, $"frame {frame}: {name}'s label floats {topY - label.yMax:F0} pixels over its figure");
                foreach ((string other, Rect second, _) in shown)
                {
                    Assert.False(other != name && Overlap(label.xMin, label.xMax, second.xMin, second.xMax) && Overlap(label.yMin, label.yMax, second.yMin, second.yMax),
                        $"frame {frame}: the labels of {name} {label} and {other} {second} cover each other");
                }
            }
        }
        Assert.Equal(all.Length, mostShown);
    }

    private static bool Overlap(float a0, float a1, float b0, float b1) => a0 < b1 && b0 < a1;

    // The label's own extent: as wide as its widest line (the drawn rectangles are wider), its one or two lines high.
    // A label is known by its HP line, the one with the combatant's values nearest over its figure.
    private static Rect? Label(GUICommand[] commands, Combatant combatant, float figureX)
    {
        int hp = combatant.Status[0]?.GetValue() ?? 0, maxHP = combatant.Status[2]?.GetValue() ?? 0;
        string text = "HP " + hp.ToString(CultureInfo.InvariantCulture) + "/" + maxHP.ToString(CultureInfo.InvariantCulture) + (combatant.Status.IsDead ? " (down)" : "");
        GUICommand[] candidates = [.. commands.Where(c => c.kind == GUICommandKind.Text && c.TextSpan.SequenceEqual(text) && c.rect.y + Line + 1 > 0)];
        if (candidates.Length == 0)
            return null;
        Rect hpRect = candidates.MinBy(c => Math.Abs(c.rect.center.x - figureX)).rect;
        var style = new GUIStyle(GUI.skin.label) { fontSize = 16 };
        float width = style.CalcSize(new GUIContent(text)).x;
        int lines = 1;
        foreach (GUICommand c in commands)
        {
            if (c.kind == GUICommandKind.Text && Math.Abs(c.rect.center.x - hpRect.center.x) < 0.5f && Math.Abs(c.rect.y - hpRect.y - Line) < 0.5f && c.TextSpan.StartsWith("MP "))
            {
                width = Math.Max(width, style.CalcSize(new GUIContent(c.TextSpan.ToString())).x);
                lines = 2;
            }
        }
        return new Rect(hpRect.center.x - width / 2, hpRect.y, width, Line * lines);
    }

    [Fact]
    public void LabelsStackNearestLowestAndApartOnesStayOverTheirAnchors()
    {
        var stack = new LabelStack();
        stack.Add(0, 100, 300, 60, 40, depth: 9);
        stack.Add(1, 110, 310, 60, 60, depth: 4);
        stack.Add(2, 120, 300, 60, 40, depth: 12);
        stack.Add(3, 400, 300, 60, 40, depth: 1);
        stack.Layout(gap: 4);
        var rects = Enumerable.Range(0, stack.Count).Select(i => stack[i]).ToDictionary(p => p.Index, p => p.Rect);
        Assert.Equal([3, 1, 0, 2], Enumerable.Range(0, stack.Count).Select(i => stack[i].Index));
        Assert.Equal(new Rect(370, 260, 60, 40), rects[3]);
        Assert.Equal(new Rect(80, 250, 60, 60), rects[1]);
        Assert.Equal(new Rect(70, 206, 60, 40), rects[0]);
        Assert.Equal(new Rect(90, 162, 60, 40), rects[2]);
    }
}
