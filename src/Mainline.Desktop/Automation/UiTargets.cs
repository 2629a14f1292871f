using System.Globalization;
using System.Numerics;
using System.Text;
using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Desktop.Automation;

/// <summary>Finds the objects script commands name, and says plainly why one cannot be used.</summary>
public static class UiTargets
{
    /// <summary>The first active object of that name, or null with the reason.</summary>
    public static GameObject? FindActive(World world, string name, out string reason)
    {
        var found = world.Find(name);
        reason = found != null ? "" : Missing(world, name);
        return found;
    }

    /// <summary>
    /// The active, interactable button of that name that a press at its centre would reach. When it is
    /// covered, the reason names what lies on top.
    /// </summary>
    public static Button? FindPressable(World world, string name, out string reason)
    {
        var buttons = ActiveControls<Button>(world, name, "button", out reason);
        foreach (var button in buttons)
        {
            var centre = CentreOf(button.rectTransform);
            if (world.UI.ControlAt(centre) == button)
            {
                reason = "";
                return button;
            }
            reason = Blocked(world, centre, $"button \"{name}\"");
        }
        return null;
    }

    /// <summary>An active object of that name with a rectangle that the pointer reaches at its centre.</summary>
    public static GameObject? FindReachable(World world, string name, out Vector2 centre, out string reason)
    {
        centre = default;
        var candidates = world.FindAll(name);
        if (candidates.Count == 0)
        {
            reason = Missing(world, name);
            return null;
        }
        reason = $"\"{name}\" is not a UI object";
        foreach (var go in candidates)
        {
            var rect = go.GetComponent<RectTransform>();
            if (rect == null) continue;
            var point = CentreOf(rect);
            var hit = world.UI.Hit(point);
            if (hit != null && (IsWithin(hit, go) || world.UI.ControlAt(point)?.gameObject == go))
            {
                centre = point;
                reason = "";
                return go;
            }
            reason = Blocked(world, point, $"\"{name}\"");
        }
        return null;
    }

    /// <summary>The centre of an active object's rectangle, or null with the reason.</summary>
    public static Vector2? FindCentre(World world, string name, out string reason)
    {
        foreach (var go in world.FindAll(name))
        {
            var rect = go.GetComponent<RectTransform>();
            if (rect == null) continue;
            reason = "";
            return CentreOf(rect);
        }
        reason = world.Find(name) == null ? Missing(world, name) : $"\"{name}\" is not a UI object";
        return null;
    }

    /// <summary>The active, interactable slider of that name.</summary>
    public static Slider? FindSlider(World world, string name, out string reason) =>
        ActiveControls<Slider>(world, name, "slider", out reason).FirstOrDefault();

    /// <summary>The label on the active object of that name, or the first one inside it.</summary>
    public static Text? FindLabel(World world, string name, out string reason)
    {
        var go = FindActive(world, name, out reason);
        if (go == null) return null;
        var label = go.GetComponent<Text>() is { isActiveAndEnabled: true } own ? own : go.GetComponentInChildren<Text>();
        if (label == null) reason = $"\"{name}\" has no label";
        return label;
    }

    /// <summary>Whether the label reads that text, written either with its markup or as it is shown.</summary>
    public static bool Shows(Text label, string expected) =>
        label.text == expected || ShownText(label) == expected;

    /// <summary>The label's text without its rich-text markup.</summary>
    public static string ShownText(Text label)
    {
        var shown = new StringBuilder(label.text.Length);
        foreach (var run in label.runs) shown.Append(label.TextOf(run));
        return shown.ToString();
    }

    static List<T> ActiveControls<T>(World world, string name, string kind, out string reason) where T : Control
    {
        var candidates = world.FindAll(name);
        var usable = new List<T>();
        if (candidates.Count == 0)
        {
            reason = Missing(world, name);
            return usable;
        }
        bool anyOfKind = false;
        foreach (var go in candidates)
        {
            var control = go.GetComponent<T>();
            if (control == null || !control.isActiveAndEnabled) continue;
            anyOfKind = true;
            if (control.interactable) usable.Add(control);
        }
        reason = usable.Count > 0 ? "" : anyOfKind ? $"{kind} \"{name}\" is not interactable" : $"\"{name}\" is not a {kind}";
        return usable;
    }

    static string Missing(World world, string name) =>
        world.FindIncludingInactive(name) != null ? $"\"{name}\" is not active" : $"there is no object named \"{name}\"";

    static string Blocked(World world, Vector2 point, string what)
    {
        var cover = world.UI.Hit(point);
        string at = string.Create(CultureInfo.InvariantCulture, $"({point.X:0}, {point.Y:0})");
        return cover == null
            ? $"{what} does not catch the pointer at its centre {at}"
            : $"{what} is covered by \"{cover.name}\" at its centre {at}";
    }

    static Vector2 CentreOf(RectTransform rect) => rect.GetScreenRect().center;

    static bool IsWithin(GameObject go, GameObject ancestor)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject == ancestor) return true;
        return false;
    }
}
