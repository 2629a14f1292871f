using Mainline.Engine.Core;
using Mainline.Game.Audio;

namespace Mainline.Game.Home;

/// <summary>The home screens' sounds, played by the persistent sound object when there is one.</summary>
internal static class HomeSounds
{
    public static void Click(World world) => Manager(world)?.BT_CLICK_Sound();
    public static void Buy(World world) => Manager(world)?.BT_BUY_CLICK_Sound();
    public static void NotEnough(World world) => Manager(world)?.BT_XP_NOT_Sound();
    public static void Reward(World world) => Manager(world)?.BT_GetReward_Sound();

    public static void StopPlayAreaMusic(World world) => Manager(world)?.Playarea_BG?.Stop();

    static Sound_Manager? Manager(World world) => world.Find("SOUND")?.GetComponent<Sound_Manager>();
}
