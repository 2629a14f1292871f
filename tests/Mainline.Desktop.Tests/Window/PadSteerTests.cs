/*
 * Drives the touch pad from scripted keys and stick axes through InputRouter and watches it move
 * the ball in the home scene, without a window. The constructor resets the game's static state and
 * points Prefs at this world's store before the scene is built. Hold and Frames then feed input
 * and step the game, and Pad reads the outcome.
 */
using System.Numerics;
using Mainline.Desktop.Input;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Scenes;
using Mainline.Game.State;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Window;

/// <summary>The steering keys and the left stick through the input path, on the real home scene's depot ball.</summary>
public sealed class PadSteerTests
{
    readonly HeadlessHost _host = new();
    readonly ScriptedInput _input = new();
    readonly InputRouter _router;

    public PadSteerTests()
    {
        Prefs.Use(World.Store);
        GameStatics.Reset();
        Prefs.SetString("ACCEPT_DAY", World.Clock.WeekdayName);
        World.Scenes.Register(HomeSceneBuilder.Name, HomeSceneBuilder.Build);
        _router = new InputRouter(World, _input);
        _host.LoadScene(HomeSceneBuilder.Name);
        Frames(1);
    }

    World World => _host.World;
    Vector2 Pad => World.Touch.DPad.Value;

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The router runs before the host's step, so the world sees the input in the same
            // frame.
            _router.Update(HeadlessHost.FrameTime);
            _host.Step();
        }
    }

    void Hold(params KeyboardKey[] keys)
    {
        // The new keys replace those held before, so calling this with none lets everything go.
        _input.Keys.Clear();
        _input.Keys.UnionWith(keys);
        Frames(2);
    }

    [Fact]
    public void The_driving_keys_and_the_left_stick_push_the_pad_only_while_it_is_on_screen()
    {
        // The ball toy has not been opened yet, so the pad is off screen and the key must do
        // nothing.
        Hold(KeyboardKey.W);
        Assert.Equal(Vector2.Zero, Pad);

        World.UI.ClickCentre(World.Find(HomeSceneBallToy.OpenButton)!);
        Frames(1);
        var ball = World.Find("ToyBall")!.transform;
        float startZ = ball.position.Z;
        Hold(KeyboardKey.W);
        Assert.Equal(new Vector2(0f, 1f), Pad);
        Frames(60);
        Assert.True(ball.position.Z > startZ + 1f, "the ball rolled forward");
        Hold(KeyboardKey.Down, KeyboardKey.Left);
        // Two keys at once give a push of length 1, not √2: each part is -1 / √2, about -0.707.
        Assert.Equal(-1f / MathF.Sqrt(2f), Pad.X, 3);
        Assert.Equal(-1f / MathF.Sqrt(2f), Pad.Y, 3);
        Hold(KeyboardKey.A, KeyboardKey.D);
        Assert.Equal(Vector2.Zero, Pad);

        _input.GamepadPresent = true;
        _input.Axes[GamepadAxis.LeftX] = 0.6f;
        // The stick reads negative when pushed up while the pad counts up as positive, so -0.8
        // must arrive as 0.8.
        _input.Axes[GamepadAxis.LeftY] = -0.8f;
        Hold();
        Assert.Equal(0.6f, Pad.X, 3);
        Assert.Equal(0.8f, Pad.Y, 3);
        // A stick this close to its centre must count as let go, leaving the pad at exactly zero.
        _input.Axes[GamepadAxis.LeftX] = 0.1f;
        _input.Axes[GamepadAxis.LeftY] = 0.1f;
        Frames(1);
        Assert.Equal(Vector2.Zero, Pad);

        // Closed under a held key, the pad comes to rest and stays there.
        Hold(KeyboardKey.Right);
        World.UI.ClickCentre(World.Find(HomeSceneBallToy.CloseButton)!);
        Frames(2);
        Assert.Equal(Vector2.Zero, Pad);
    }
}
