namespace Mainline.Engine.Core;

/// <summary>A background scene load: the scene is built while the current one runs, then waits for activation.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }

    /// <summary>0 until built, 0.9 while held back by <see cref="allowSceneActivation"/>, 1 when done.</summary>
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }

    /// <summary>While false the built scene waits; setting it true switches at the end of a frame.</summary>
    public bool allowSceneActivation { get; set; } = true;

    internal Scene? Built;
}
