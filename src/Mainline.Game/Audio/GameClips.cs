using Mainline.Engine.Audio;
using Mainline.Engine.Core;

namespace Mainline.Game.Audio;

/// <summary>
/// The game's sound clips by the names the desktop synthesises them under. A clip is registered on first
/// use with the length of its synthesised sound, unless the host registered it already.
/// </summary>
public static class GameClips
{
    public const string EngineLoop = "engine_loop";
    public const string Horn = "horn";
    public const string Brake = "brake";
    public const string Click = "click";
    public const string Buy = "buy";
    public const string NotEnough = "not_enough";
    public const string Reward = "reward";
    public const string Unlock = "unlock";
    public const string Loading = "loading";
    public const string RainLoop = "rain_loop";
    public const string Station = "station";
    public const string Slider = "slider";
    public const string LevelComplete = "level_complete";
    public const string GameOver = "game_over";
    public const string Explosion = "explosion";
    public const string MenuMusic = "menu_music";
    public const string LoadingMusic = "loading_music";
    public const string DrivingMusic = "driving_music";
    public const string RailJoint = "rail_joint";
    public const string CoachRolling = "coach_rolling";

    // Seconds of one play of each synthesised sound (the music: its bars at its tempo).
    static readonly Dictionary<string, float> Lengths = new(StringComparer.Ordinal)
    {
        [EngineLoop] = 2f,
        [Horn] = 1.4f,
        [Brake] = 1.5f,
        [Click] = 0.12f,
        [Buy] = 0.55f,
        [NotEnough] = 0.42f,
        [Reward] = 1.1f,
        [Unlock] = 0.9f,
        [Loading] = 0.8f,
        [RainLoop] = 16f,
        [Station] = 18f,
        [Slider] = 0.09f,
        [LevelComplete] = 2.3f,
        [GameOver] = 2f,
        [Explosion] = 2f,
        [MenuMusic] = 32 * 4 * 60f / 116f,
        [LoadingMusic] = 24 * 4 * 60f / 90f,
        [DrivingMusic] = 28 * 4 * 60f / 100f,
        [RailJoint] = 0.16f,
        [CoachRolling] = 3f,
    };

    public static AudioClip Get(World world, string name)
    {
        var clips = world.Audio.Clips;
        return clips.TryGet(name, out var clip) ? clip : clips.Add(name, Length(name));
    }

    /// <summary>Seconds of one play of the named sound.</summary>
    public static float Length(string name) =>
        Lengths.TryGetValue(name, out float length) ? length : throw new ArgumentException($"the game has no sound named '{name}'", nameof(name));

    /// <summary>A sound source on <paramref name="on"/> holding that clip.</summary>
    public static AudioSource Source(GameObject on, string clip, bool loop = false, float volume = 1f, AudioGroup group = AudioGroup.Effects)
    {
        var source = on.AddComponent<AudioSource>();
        source.group = group;
        source.clip = Get(on.world, clip);
        source.loop = loop;
        source.volume = volume;
        return source;
    }
}
