/*
 * Flips the sound and music settings held by GameManager and keeps the button pictures and what is
 * playing in step with them. Each toggle reads the setting, writes its opposite, swaps the
 * picture, stops or starts the sounds concerned, and only then has SoundLevels apply the result.
 * Start calls RefreshSwitchButtons so the pictures match the settings from the outset.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.Journey;
using Mainline.Game.Settings;
using Mainline.Game.State;

namespace Mainline.Game.Home;

// The sound and music switches and the button click.
public sealed partial class GeneralFunctions
{
    const int SoundOnPicture = 0, SoundOffPicture = 1, MusicOnPicture = 2, MusicOffPicture = 3;

    public void soundOnOff()
    {
        if (GameManager.isSoundOnOff())
        {
            // The setters take 1 for off and 0 for on, the reverse of what the getters' true
            // suggests.
            GameManager.setSoundOnOff(1);
            ShowSwitch(soundButton, SoundOffPicture);
            var sound = Sound_Manager.Find(world);
            sound?.Station_Sound_Stop();
            sound?.Rain_Sound_Stop();
        }
        else
        {
            GameManager.setSoundOnOff(0);
            ShowSwitch(soundButton, SoundOnPicture);
        }
        SoundLevels.Apply(world);
        // Runs after the setting has changed, so switching on is confirmed by a click and
        // switching off is silent.
        buttonSoundOnOff();
    }

    public void musicOnOff()
    {
        if (GameManager.isMusicOnOff())
        {
            GameManager.setMusicOnOff(1);
            ShowSwitch(musicButton, MusicOffPicture);
            Sound_Manager.Find(world)?.Game_PlaySound_Stop();
        }
        else
        {
            GameManager.setMusicOnOff(0);
            ShowSwitch(musicButton, MusicOnPicture);
            // The loading and home scenes are left out, so switching music on there starts no
            // play-area sound.
            if (world.Scenes.ActiveName is not ("LoadingScene" or HomeScene)) Sound_Manager.Find(world)?.Game_PlaySound_Start();
        }
        SoundLevels.Apply(world);
        MusicPlayer.Live?.musicPlayerOnOff();
    }

    /// <summary>The button click, heard only with sound on.</summary>
    public void buttonSoundOnOff()
    {
        if (!GameManager.isSoundOnOff() || buttonClip == null) return;
        world.Audio.PlayClipAtPoint(buttonClip, ClickPosition());
    }

    void RefreshSwitchButtons()
    {
        // With either button missing, neither picture is refreshed.
        if (soundButton == null || musicButton == null) return;
        ShowSwitch(soundButton, GameManager.isSoundOnOff() ? SoundOnPicture : SoundOffPicture);
        ShowSwitch(musicButton, GameManager.isMusicOnOff() ? MusicOnPicture : MusicOffPicture);
    }

    void ShowSwitch(GameObject? button, int picture) =>
        ShowPicture(button?.GetComponent<Image>(), changeSoundButtons, picture);

    // Home plays the click at the main camera; a driving scene at the journey controller's effect source.
    Vector3 ClickPosition()
    {
        var at = world.Scenes.ActiveName == HomeScene
            ? Camera.Main(world)?.transform
            : GamePlayManager.instance?.otherSoundEffect?.transform;
        // Without a camera or effect source, the click sounds at this object's own position.
        return (at ?? transform).position;
    }
}
