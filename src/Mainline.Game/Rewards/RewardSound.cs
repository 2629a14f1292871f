using Mainline.Engine.Core;
using Mainline.Game.Audio;

namespace Mainline.Game.Rewards;

/// <summary>The reward jingle of the persistent sound object, when there is one.</summary>
internal static class RewardSound
{
    public static void Play(World world) => Sound_Manager.Find(world)?.BT_GetReward_Sound();
}
