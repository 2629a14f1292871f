using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Engine.UI;

/// <summary>
/// Walks the shown canvases in drawing order. Top to bottom: highest canvas first, and inside a canvas the
/// last child before its earlier siblings, children before their parent. Inactive branches are skipped whole.
/// </summary>
internal static class UiRaycaster
{
    /// <summary>The object of the topmost touch target under the point.</summary>
    public static GameObject? Topmost(CanvasStack canvases, Vector2 screenPoint)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Search(canvases[i].transform, screenPoint, isLayerRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The nearest active control on the object or up its hierarchy, within its canvas.</summary>
    public static Control? HandlerOf(GameObject? hit)
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            bool isCanvas = false;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Control control && control.isActiveAndEnabled) return control;
                if (c is Canvas) isCanvas = true;
            }
            if (isCanvas) return null;
        }
        return null;
    }

    /// <summary>Every shown graphic, bottom first: the order they are drawn in.</summary>
    public static void Collect(CanvasStack canvases, List<Graphic> into)
    {
        into.Clear();
        for (int i = 0; i < canvases.Count; i++) Collect(canvases[i].transform, into, isLayerRoot: true);
    }

    static GameObject? Search(Transform node, Vector2 point, bool isLayerRoot)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy || (!isLayerRoot && go.GetComponent<Canvas>() != null)) return null;
        var children = node.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Search(children[i], point, isLayerRoot: false);
            if (hit != null) return hit;
        }
        return IsTargetAt(go, point) ? go : null;
    }

    static bool IsTargetAt(GameObject go, Vector2 point)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            RectTransform? area = c switch
            {
                Graphic { raycastTarget: true } g => g.rectTransform,
                DragArea d => d.rectTransform,
                _ => null,
            };
            if (area != null && c.isActiveAndEnabled && area.ContainsScreenPoint(point)) return true;
        }
        return false;
    }

    static void Collect(Transform node, List<Graphic> into, bool isLayerRoot)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy || (!isLayerRoot && go.GetComponent<Canvas>() != null)) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.isActiveAndEnabled) into.Add(g);
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i], into, isLayerRoot: false);
    }
}
