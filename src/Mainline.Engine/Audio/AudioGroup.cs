namespace Mainline.Engine.Audio;

/// <summary>Which of the player's volume levels a sound answers to.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
