using Mainline.Engine.Audio;
using Mainline.Engine.Core;
using Mainline.Game.State;

namespace Mainline.Game.Audio;

/// <summary>
/// The wheels over the rail joints: every axle strikes each joint in turn, so the clatter's rate follows the
/// train's real speed, and it grows louder as the train goes faster. It is what tells the player the speed once
/// the engine's note has stopped rising.
/// </summary>
public sealed class RailClatter : Behaviour
{
    /// <summary>Metres of rail between two joints.</summary>
    public const float RailLength = 25f;

    /// <summary>Where each axle of the locomotive's two bogies is, in metres behind the first.</summary>
    public static readonly float[] Axles = [0f, 2.6f, 14.6f, 17.2f];

    const float QuietVolume = 0.25f, FullVolume = 0.6f, FullSpeed = 100f;
    const float MetresPerSecondPerKmh = 1f / 3.6f;

    public AudioClip? joint;
    float _travelled;
    int _next;

    /// <summary>Joints struck since the scene started.</summary>
    public int Strikes { get; private set; }

    public static float VolumeAt(int speed) => QuietVolume + (FullVolume - QuietVolume) * Math.Clamp(speed / FullSpeed, 0f, 1f);

    protected override void Update()
    {
        int speed = GameManager.speed;
        if (joint == null || speed <= 0 || GameManager.isGamePause || GameManager.isGameOver) return;
        _travelled += speed * MetresPerSecondPerKmh * Time.deltaTime;
        while (_travelled >= Axles[_next])
        {
            Strike(speed);
            if (++_next < Axles.Length) continue;
            _next = 0;
            _travelled -= RailLength;
        }
    }

    void Strike(int speed)
    {
        Strikes++;
        if (GameManager.isSoundOnOff()) world.Audio.PlayClipAtPoint(joint!, transform.position, VolumeAt(speed));
    }
}
