using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Settings;

/// <summary>
/// The player's volume sliders and the game's sound and music switches, as the levels the audio layer
/// applies. A switch that is off silences its group whatever its slider says, and the slider keeps its value
/// for when the switch comes back on. Sliders are squared on the way, so their middle sounds about half as loud.
/// </summary>
public static class SoundLevels
{
    /// <summary>Applies the levels now and again whenever a slider moves, until the returned call stops it.</summary>
    public static Action Follow(World world)
    {
        var settings = world.Settings;
        Action apply = () => Apply(world);
        settings.MasterVolume.Changed += apply;
        settings.MusicVolume.Changed += apply;
        settings.EffectsVolume.Changed += apply;
        apply();
        return () =>
        {
            settings.MasterVolume.Changed -= apply;
            settings.MusicVolume.Changed -= apply;
            settings.EffectsVolume.Changed -= apply;
        };
    }

    /// <summary>Called as well when a switch flips, since the switches live in the progress store.</summary>
    public static void Apply(World world)
    {
        var settings = world.Settings;
        world.Audio.playerVolume = Gain(settings.MasterVolume.Value);
        world.Audio.SetGroupVolume(AudioGroup.Effects, GameManager.isSoundOnOff() ? Gain(settings.EffectsVolume.Value) : 0f);
        world.Audio.SetGroupVolume(AudioGroup.Music, GameManager.isMusicOnOff() ? Gain(settings.MusicVolume.Value) : 0f);
    }

    static float Gain(int percent)
    {
        float unit = percent / 100f;
        return unit * unit;
    }
}
