using System.Globalization;
using System.Numerics;
using Mainline.Desktop.Interface;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Tests.Interface;

/// <summary>
/// What is wrong with the interface a world shows now, as a player would see it: a control that lies off the
/// screen, under something else or over another control; a card or button running into another on its layer; a
/// label whose text runs out of its box, is shrunk past reading, leaves the screen or runs into another label. What a later touch target lies wholly over (a
/// dialog's backdrop, a page over a panel) is out of play and not looked at. Labels are laid out with the real font.
/// </summary>
sealed class LayoutCheck(FontSet fonts)
{
    /// <summary>A best-fit label may shrink this far and still read as its size meant.</summary>
    const float LeastFit = 0.6f;
    const float Slack = 1.5f;
    /// <summary>Groups may touch: a shadow or a badge reaches a little past its card.</summary>
    const float GroupSlack = 8f;

    readonly TextLayout _layout = new(fonts);
    readonly List<PlacedGlyph> _glyphs = new();

    /// <param name="scrolled">Objects whose content scrolls past the screen's edges: only what of it is wholly in view is looked at.</param>
    public List<string> Problems(World world, IReadOnlyCollection<string> scrolled)
    {
        var ui = world.UI;
        var screen = new Rect(0, 0, ui.screenWidth, ui.screenHeight);
        var graphics = new List<Graphic>();
        ui.CollectGraphics(graphics);
        graphics.RemoveAll(g => !(g.color.a > 0.02f) || !(g.rectTransform.rectSize.X > 0f && g.rectTransform.rectSize.Y > 0f));
        var top = InPlay(graphics).Where(g => !InScrolledOutOfView(g, scrolled, screen)).ToList();

        var problems = new List<string>();
        var controls = top.Select(g => g.GetComponent<Control>()).OfType<Control>()
            .Where(c => c.isActiveAndEnabled && c.interactable).Distinct().ToList();
        foreach (var control in controls)
        {
            var rect = control.rectTransform.GetScreenRect();
            if (!Inside(rect, screen)) problems.Add($"{Named(control)} {Show(rect)} is not wholly on the screen");
            var centre = rect.center;
            if (ui.ControlAt(centre) != control)
                problems.Add($"{Named(control)} is covered at its centre by \"{ui.Hit(centre)?.name ?? "nothing"}\"");
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (Related(a.gameObject, b.gameObject)) continue;
                if (Overlap(a.rectTransform.GetScreenRect(), b.rectTransform.GetScreenRect()))
                    problems.Add($"{Named(a)} overlaps {Named(b)}");
            }

        // Cards, buttons and dials standing on their own run into each other only by a fault of the layout.
        var groups = top.Where(IsGroup).ToList();
        for (int i = 0; i < groups.Count; i++)
            for (int j = i + 1; j < groups.Count; j++)
            {
                if (LayerOf(groups[i]) != LayerOf(groups[j])) continue;
                var (a, b) = (groups[i].rectTransform.GetScreenRect(), groups[j].rectTransform.GetScreenRect());
                if (Overlap(a, b, GroupSlack) && !Covers(a, b, GroupSlack) && !Covers(b, a, GroupSlack))
                    problems.Add($"{Named(groups[i])} {Show(a)} runs into {Named(groups[j])} {Show(b)}");
            }

        var inks = new List<(Text Label, Rect Ink)>();
        foreach (var label in top.OfType<Text>())
        {
            if (label.text.Length == 0) continue;
            var box = label.rectTransform.rectSize;
            var (width, height, scale) = _layout.Measure(label, box, _glyphs);
            if (_glyphs.All(g => g.Codepoint == ' ')) continue;
            if (width > box.X + Slack || height > box.Y + Slack)
                problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{Named(label)} \"{label.text}\" needs {width:0}×{height:0} in a {box.X:0}×{box.Y:0} box"));
            if (scale < LeastFit)
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{Named(label)} \"{label.text}\" is shrunk to {scale:0.00} of its size"));
            var ink = Ink(label);
            if (!Inside(ink, screen)) problems.Add($"{Named(label)} \"{label.text}\" {Show(ink)} is not wholly on the screen");
            inks.Add((label, ink));
        }
        for (int i = 0; i < inks.Count; i++)
            for (int j = i + 1; j < inks.Count; j++)
                // The same words twice in one place are a lit copy over its base.
                if (Overlap(inks[i].Ink, inks[j].Ink) && LayerOf(inks[i].Label) == LayerOf(inks[j].Label)
                    && !Related(inks[i].Label.gameObject, inks[j].Label.gameObject) && inks[i].Label.text != inks[j].Label.text)
                    problems.Add($"{Named(inks[i].Label)} \"{inks[i].Label.text}\" runs into {Named(inks[j].Label)} \"{inks[j].Label.text}\"");
        return problems;
    }

    /// <summary>The screen rectangle the label's glyphs take, each as its em box.</summary>
    Rect Ink(Text label)
    {
        var rect = label.rectTransform;
        var size = rect.rectSize;
        var topLeft = new Vector2(-size.X * rect.pivot.X, size.Y * (1f - rect.pivot.Y));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var g in _glyphs)
        {
            if (g.Codepoint == ' ') continue;
            var face = g.Bold ? fonts.BoldMetrics : fonts.Metrics;
            float advance = face.Advance(g.Codepoint) * g.Size / face.PixelSize;
            foreach (var corner in new[] { g.At + new Vector2(g.CellShift, 0f), g.At + new Vector2(g.CellShift + advance, g.Size) })
            {
                var onScreen = Vector2.Transform(topLeft + new Vector2(corner.X, -corner.Y), rect.localToScreen);
                min = Vector2.Min(min, onScreen);
                max = Vector2.Max(max, onScreen);
            }
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The graphics no later touch target lies wholly over: what a dialog or a page covers is out of play.</summary>
    static IEnumerable<Graphic> InPlay(List<Graphic> graphics)
    {
        var rects = graphics.Select(g => g.rectTransform.GetScreenRect()).ToArray();
        for (int i = 0; i < graphics.Count; i++)
        {
            bool covered = false;
            for (int j = i + 1; j < graphics.Count && !covered; j++)
                covered = graphics[j] is Image { raycastTarget: true } && Covers(rects[j], rects[i]) && !Related(graphics[i].gameObject, graphics[j].gameObject);
            if (!covered) yield return graphics[i];
        }
    }

    /// <summary>A card or a button on no other graphic, standing on the canvas or in a bare group; pictures may be composed.</summary>
    static bool IsGroup(Graphic graphic)
    {
        if (graphic is not Image image || !(image.GetComponent<Control>() != null || image.sprite is "Panel" or "Pill")) return false;
        for (var t = graphic.transform.parent; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() != null) return true;
            if (t.gameObject.GetComponent<Graphic>() != null) return false;
        }
        return true;
    }

    /// <summary>The canvas the graphic is drawn on: a layer above lies over the one below by design, as a tutorial's card does.</summary>
    static Canvas? LayerOf(Graphic graphic)
    {
        for (var t = graphic.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    static bool InScrolledOutOfView(Graphic graphic, IReadOnlyCollection<string> scrolled, Rect screen)
    {
        for (var t = graphic.transform.parent; t != null; t = t.parent)
            if (scrolled.Contains(t.gameObject.name))
            {
                // A scrolled item is in view when the control or card it belongs to is.
                var item = graphic.gameObject.GetComponentInParent<Control>()?.rectTransform ?? graphic.rectTransform;
                return !Inside(item.GetScreenRect(), screen);
            }
        return false;
    }

    static bool Covers(Rect over, Rect under, float slack = Slack) =>
        over.x <= under.x + slack && over.y <= under.y + slack && over.xMax >= under.xMax - slack && over.yMax >= under.yMax - slack;

    static bool Inside(Rect rect, Rect screen) =>
        rect.x >= screen.x - Slack && rect.y >= screen.y - Slack && rect.xMax <= screen.xMax + Slack && rect.yMax <= screen.yMax + Slack;

    static bool Overlap(Rect a, Rect b, float by = 2f) =>
        Math.Min(a.xMax, b.xMax) - Math.Max(a.x, b.x) > by && Math.Min(a.yMax, b.yMax) - Math.Max(a.y, b.y) > by;

    static bool Related(GameObject a, GameObject b) => Within(a, b) || Within(b, a);

    static bool Within(GameObject go, GameObject ancestor)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject == ancestor) return true;
        return false;
    }

    static string Named(Component c) => $"\"{c.gameObject.name}\"";

    static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.x:0}, {r.y:0}, {r.width:0}×{r.height:0})");
}
