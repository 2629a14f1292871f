using Mainline.Engine.Core;

namespace Mainline.Desktop.App;

/// <summary>
/// How to put a game into a new world, and the scene it starts in. The first scene is asked for after
/// the install, since the game may only know it once its scenes are registered.
/// </summary>
public sealed record GameEntry(Action<World> Install, Func<string> FirstScene);
