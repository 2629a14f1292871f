using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// Makes a hint breathe: the element's picture (<see cref="RAW_IMG"/>) or, failing that setting, its text in
/// yellow (<see cref="TXT"/>, never below about half) fades in and out over two seconds of game time. <see cref="RAW_IMG_ON_OFF"/>
/// also blinks the picture, half a second shown and half a second hidden.
/// </summary>
public sealed class Image_Open_Close : Behaviour
{
    const string BlinkRoutine = "Blink";
    const float BlinkSeconds = 0.5f;
    const float TextFloor = 0.55f;

    public bool RAW_IMG = true;
    public bool TXT;
    public bool RAW_IMG_ON_OFF;

    Graphic? _image;
    Text? _text;
    bool _started;

    protected override void Start()
    {
        _image = ElementImage.Of(gameObject);
        _text = GetComponent<Text>();
        _started = true;
        StartBlinking();
    }

    // The first activation comes with the scene start, which has already started the blinking.
    protected override void OnEnable()
    {
        if (_started) StartBlinking();
    }

    protected override void Update()
    {
        float alpha = 1f - MathF.Abs((float)(Time.timeAsDouble % 2.0) - 1f);
        if (RAW_IMG)
        {
            if (_image != null) _image.color = _image.color.WithAlpha(alpha);
        }
        else if (TXT && _text != null)
        {
            // A breathing word never quite goes: at its faintest it still reads against a dark panel.
            _text.color = Color.yellow.WithAlpha(TextFloor + (1f - TextFloor) * alpha);
        }
    }

    void StartBlinking()
    {
        if (!RAW_IMG_ON_OFF) return;
        // Hidden while the picture blinked off, it comes back shown.
        if (_image != null) _image.enabled = true;
        StopRoutine(BlinkRoutine);
        StartRoutine(BlinkRoutine, Blink());
    }

    IEnumerator<Wait> Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(BlinkSeconds);
            if (_image != null) _image.enabled = false;
            yield return Wait.Seconds(BlinkSeconds);
            if (_image != null) _image.enabled = true;
        }
    }
}
