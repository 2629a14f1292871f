using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Game.Home;
using Mainline.Game.Journey;
using Mainline.Game.Motion;
using Mainline.Game.State;

namespace Mainline.Game.Tests;

/// <summary>A headless world whose store the game uses, with every process-wide value back at its start.</summary>
sealed class GameWorld
{
    public GameWorld()
    {
        Prefs.Use(World.Store);
        GameStatics.Reset();
    }

    public HeadlessHost Host { get; } = new();
    public World World => Host.World;

    public void Frames(int count) => Host.RunFrames(count);

    public Transform Point(Vector3 at, string name = "Waypoint")
    {
        var point = World.Create(name).transform;
        point.position = at;
        return point;
    }

    public Transform[] Points(params Vector3[] at) => at.Select(p => Point(p)).ToArray();

    /// <summary>A follower of the player's train at the origin facing +Z, with a looping engine sound.</summary>
    public T Follower<T>(string routeCode, Transform?[] path) where T : RouteFollower, new()
    {
        var go = World.Create(typeof(T).Name);
        var follower = go.AddComponent<T>();
        follower.trainSound = Sound(go);
        follower.totalTurns = routeCode;
        follower.path = path;
        return follower;
    }

    public static AudioSource Sound(GameObject on)
    {
        var sound = on.AddComponent<AudioSource>();
        sound.clip = new AudioClip("engine", 2f);
        sound.loop = true;
        return sound;
    }

    /// <summary>The scene object "AllScripts" with the flow controller, started.</summary>
    public GeneralFunctions Flow()
    {
        var flow = World.Create("AllScripts").AddComponent<GeneralFunctions>();
        Frames(1);
        return flow;
    }
}
