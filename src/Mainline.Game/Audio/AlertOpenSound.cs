using Mainline.Engine.Core;

namespace Mainline.Game.Audio;

/// <summary>Sits on an alert dialog: the sound object's alert sound each time the dialog opens.</summary>
public sealed class AlertOpenSound : Behaviour
{
    protected override void OnEnable() => Sound_Manager.Find(world)?.Alert_Open_Sound();
}
