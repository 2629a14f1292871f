using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// Fades the element's picture in from nothing each time it is shown, one step of opacity (out of 255) every
/// hundredth of a second, up to <see cref="Max_Opacity_Value"/>.
/// </summary>
public sealed class smooth_visible_Img : Behaviour
{
    const string FadeRoutine = "FadeIn";
    const float StepSeconds = 0.01f;

    public float Max_Opacity_Value = 70f;

    Graphic? _image;
    float _opacity;

    protected override void OnEnable()
    {
        _image = ElementImage.Of(gameObject);
        _opacity = 0f;
        // Start from clear, not from wherever an interrupted fade left the picture.
        ShowOpacity();
        StopRoutine(FadeRoutine);
        StartRoutine(FadeRoutine, FadeIn());
    }

    IEnumerator<Wait> FadeIn()
    {
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            if (_opacity >= Max_Opacity_Value) yield break;
            _opacity += 1f;
            ShowOpacity();
        }
    }

    void ShowOpacity()
    {
        if (_image != null) _image.color = _image.color.WithAlpha(_opacity / 255f);
    }
}
