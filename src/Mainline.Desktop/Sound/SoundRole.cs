namespace Mainline.Desktop.Sound;

/// <summary>What a clip is for: each role has its own loudness target and its own start and stop ramps.</summary>
public enum SoundRole
{
    Interface,
    Jingle,
    Effect,
    Loop,
    Music,
}
