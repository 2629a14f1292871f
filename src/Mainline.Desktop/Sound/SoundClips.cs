namespace Mainline.Desktop.Sound;

/// <summary>The names of every clip the desktop synthesises; the game plays clips by these names.</summary>
public static class SoundClips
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

    public static readonly IReadOnlyList<string> All =
    [
        EngineLoop, Horn, Brake, Click, Buy, NotEnough, Reward, Unlock, Loading,
        RainLoop, Station, Slider, LevelComplete, GameOver, Explosion, MenuMusic, LoadingMusic,
    ];
}
