using Mainline.Game.Audio;

namespace Mainline.Desktop.Sound;

/// <summary>Every clip the desktop synthesises: the game's own clip names, in one list.</summary>
public static class SoundClips
{
    public const string EngineLoop = GameClips.EngineLoop;
    public const string Horn = GameClips.Horn;
    public const string Brake = GameClips.Brake;
    public const string Click = GameClips.Click;
    public const string Buy = GameClips.Buy;
    public const string NotEnough = GameClips.NotEnough;
    public const string Reward = GameClips.Reward;
    public const string Unlock = GameClips.Unlock;
    public const string Loading = GameClips.Loading;
    public const string RainLoop = GameClips.RainLoop;
    public const string Station = GameClips.Station;
    public const string Slider = GameClips.Slider;
    public const string LevelComplete = GameClips.LevelComplete;
    public const string GameOver = GameClips.GameOver;
    public const string Explosion = GameClips.Explosion;
    public const string MenuMusic = GameClips.MenuMusic;
    public const string LoadingMusic = GameClips.LoadingMusic;
    public const string DrivingMusic = GameClips.DrivingMusic;
    public const string RailJoint = GameClips.RailJoint;
    public const string CoachRolling = GameClips.CoachRolling;

    // The long clips come last, in the order the game first needs them: they are made in this order after start-up.
    public static readonly IReadOnlyList<string> All =
    [
        EngineLoop, Horn, Brake, Click, Buy, NotEnough, Reward, Unlock, Loading, Slider, LevelComplete, GameOver,
        Explosion, RailJoint, CoachRolling, MenuMusic, LoadingMusic, RainLoop, Station, DrivingMusic,
    ];
}
