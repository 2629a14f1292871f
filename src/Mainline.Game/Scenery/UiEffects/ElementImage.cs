using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>The picture an effect animates: the element's raw image, else its image.</summary>
static class ElementImage
{
    public static Graphic? Of(GameObject element) => (Graphic?)element.GetComponent<RawImage>() ?? element.GetComponent<Image>();
}
