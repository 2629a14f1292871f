/*
 * Finds an object's rectangle component, adding one when it has none.
 */
using Mainline.Engine.Core;

namespace Mainline.Engine.UI;

internal static class UiObjects
{
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
