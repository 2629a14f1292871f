namespace Mainline.Game.State;

/// <summary>The names of the scenes that are not lines; each line's driving scene is named after its chart.</summary>
public static class SceneNames
{
    public const string Home = "HomeScene";
    public const string Loading = "Loading";
    /// <summary>The driving scene of a player's own line, whichever it is.</summary>
    public const string PlayerLine = "MyLine";
}
