using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Audio;

/// <summary>
/// The background music of one scene, on an object with its own sound source. Entry 0 of
/// <see cref="totalMusic"/> is the menu music, entry 1 the music played while a level loads.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    const int MenuMusic = 0, LoadingMusic = 1;

    public static MusicPlayer? instance;

    public AudioClip[] totalMusic = [];
    public AudioSource? audio;

    /// <summary>The music player of the running scene; null once its scene has gone.</summary>
    public static MusicPlayer? Live => instance != null && !instance.gameObject.IsDestroyed ? instance : null;

    /// <summary>Builds a music player starting on <paramref name="startClip"/>, with the menu and loading music.</summary>
    public static MusicPlayer Create(World world, string startClip)
    {
        var go = world.Create("MusicPlayer");
        GameClips.Source(go, startClip, loop: true, volume: 0.5f, group: AudioGroup.Music);
        var player = go.AddComponent<MusicPlayer>();
        player.totalMusic = [GameClips.Get(world, GameClips.MenuMusic), GameClips.Get(world, GameClips.LoadingMusic)];
        return player;
    }

    protected override void Start()
    {
        instance = this;
        audio = gameObject.GetComponent<AudioSource>();
        audio?.Play();
        Sound_Manager.Find(world)?.Rain_Sound?.Stop();
        // A scene without a flow controller has nobody else to apply the switch.
        if (!GameManager.isMusicOnOff() && totalMusic.Length > 0) audio?.Pause();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void musicPlayerOnOff()
    {
        if (audio == null) return;
        if (!GameManager.isMusicOnOff())
        {
            if (totalMusic.Length > 0) audio.Pause();
            return;
        }
        if (totalMusic.Length > MenuMusic) audio.clip = totalMusic[MenuMusic];
        audio.UnPause();
    }

    public void loadingSceneMusic()
    {
        if (audio == null) return;
        if (!GameManager.isMusicOnOff())
        {
            if (totalMusic.Length > 0) audio.Pause();
            return;
        }
        // A new clip on a playing source plays at once: playing it again would start it twice.
        if (totalMusic.Length > LoadingMusic) audio.clip = totalMusic[LoadingMusic];
        if (!audio.isPlaying) audio.Play();
    }
}
