using Mainline.Engine.Core;
using Mainline.Engine.UI;

namespace Mainline.Game.Scenery.UiEffects;

/// <summary>
/// Types the element's label out letter by letter each time it is shown, with <see cref="Wait_Obj"/> (a
/// "please wait" sign) up until the last letter is in.
/// </summary>
public sealed class AutoType : Behaviour
{
    const string TypeRoutine = "Type";
    const float letterPause = 0.03f;

    public GameObject? Wait_Obj;

    string _message = "";
    string _shown = "";
    bool _typing;

    protected override void OnEnable()
    {
        var label = GetComponent<Text>();
        if (label == null) return;
        Wait_Obj?.SetActive(true);
        // Hidden half-way, the label holds only the letters typed so far: the whole message is typed again.
        if (!(_typing && label.text == _shown)) _message = label.text;
        _shown = "";
        label.text = "";
        StopRoutine(TypeRoutine);
        StartRoutine(TypeRoutine, Type(label));
    }

    IEnumerator<Wait> Type(Text label)
    {
        _typing = true;
        for (int i = 0; i < _message.Length; i++)
        {
            _shown = _message[..(i + 1)];
            label.text = _shown;
            yield return Wait.NextFrame;
            yield return Wait.Seconds(letterPause * Time.deltaTime);
        }
        _typing = false;
        Wait_Obj?.SetActive(false);
    }
}
