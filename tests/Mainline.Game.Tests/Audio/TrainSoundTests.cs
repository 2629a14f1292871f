/*
 * Checks the sounds that trains make: the clatter of the player's train over rail joints, and the
 * volume and pan of another train. The clatter tests set GameManager.speed, run the host and
 * compare the component's strike count with the calls recorded by a silent audio backend. The
 * distance tests call DistanceSound.Place directly and need no time to pass.
 */
using System.Numerics;
using Mainline.Engine.Audio;
using Mainline.Engine.Rendering;
using Mainline.Game.Audio;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Audio;

public class TrainSoundTests
{
    /// <summary>
    /// At 90 km/h the train covers 25 m/s, so 250 m in 10 s: 10 joints times 4 axles is 40 strikes.
    /// At 9 km/h it covers 25 m, one joint, hence 4.
    /// </summary>
    [Theory]
    [InlineData(90, 10f, 40)]
    [InlineData(45, 10f, 20)]
    [InlineData(9, 10f, 4)]
    public void The_rail_joints_are_struck_at_the_rate_the_trains_real_speed_gives(int speed, float seconds, int strikes)
    {
        var game = new GameWorld();
        var backend = new NullAudioBackend();
        game.World.Audio.Backend = backend;
        var clatter = game.World.Create("Train").AddComponent<RailClatter>();
        clatter.joint = game.World.Audio.Clips.Add(GameClips.RailJoint, 0.16f);
        GameManager.speed = speed;

        game.Host.RunFor(seconds);

        // Every 25 m of rail, each of the four axles strikes the joint once.
        Assert.InRange(clatter.Strikes, strikes - 1, strikes + 1);
        var shots = backend.Calls.Where(c => c.Kind == AudioCallKind.PlayOneShot).ToArray();
        Assert.Equal(clatter.Strikes, shots.Length);
        Assert.All(shots, s => Assert.Equal(RailClatter.VolumeAt(speed), s.Volume));
    }

    [Fact]
    public void The_clatter_grows_with_speed_and_stops_while_paused_over_or_with_sound_off()
    {
        Assert.True(RailClatter.VolumeAt(30) < RailClatter.VolumeAt(60));
        // The volume stops growing at or below 100 km/h, so faster trains are no louder.
        Assert.Equal(RailClatter.VolumeAt(100), RailClatter.VolumeAt(160));

        var game = new GameWorld();
        var backend = new NullAudioBackend();
        game.World.Audio.Backend = backend;
        var clatter = game.World.Create("Train").AddComponent<RailClatter>();
        clatter.joint = game.World.Audio.Clips.Add(GameClips.RailJoint, 0.16f);
        GameManager.speed = 90;
        GameManager.isGamePause = true;
        game.Host.RunFor(3f);
        GameManager.isGamePause = false;
        GameManager.isGameOver = true;
        game.Host.RunFor(3f);
        Assert.Equal(0, clatter.Strikes);

        GameManager.isGameOver = false;
        GameManager.setSoundOnOff(1);
        game.Host.RunFor(3f);
        // Sound off differs from a pause or a game over: strikes go on being counted, but no call
        // reaches the backend.
        Assert.True(clatter.Strikes > 0);
        Assert.Empty(backend.Calls);
    }

    /// <summary>
    /// The shares fit 20 divided by the distance, capped at 1: 40 m gives 0.5, 80 m gives 0.25, 200
    /// m gives 0.1 and 10 m gives 1. Trains straight to the side reach full pan, positive for
    /// positive x; ahead or behind, the pan is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, 0f)]
    [InlineData(40f, 0f, 0f, 0.5f, DistanceSound.MaxPan)]
    [InlineData(-200f, 0f, 0f, 0.1f, -DistanceSound.MaxPan)]
    [InlineData(0f, 0f, -80f, 0.25f, 0f)]
    public void Another_train_is_heard_by_its_distance_and_on_its_side(float x, float y, float z, float share, float pan)
    {
        var game = new GameWorld();
        var listener = game.World.Create("Camera").transform;
        var train = game.World.Create("AI").AddComponent<AudioSource>();

        DistanceSound.Place(train, 0.4f, new Vector3(x, y, z), listener);

        Assert.Equal(0.4f * share, train.volume, 4);
        Assert.Equal(pan, train.panStereo, 4);
    }

    [Fact]
    public void Without_a_listener_another_train_plays_at_its_own_volume_in_the_middle()
    {
        var game = new GameWorld();
        var train = game.World.Create("AI").AddComponent<AudioSource>();
        // An off-centre pan is set first to show that Place resets it. The 300 m distance would
        // make the train far quieter if it counted.
        train.panStereo = 0.5f;
        DistanceSound.Place(train, 0.4f, new Vector3(300f, 0f, 0f), null);
        Assert.Equal(0.4f, train.volume);
        Assert.Equal(0f, train.panStereo);
    }
}
