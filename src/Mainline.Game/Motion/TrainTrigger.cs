using Mainline.Engine.Physics;

namespace Mainline.Game.Motion;

/// <summary>The trackside trigger behaviours react only to the player's locomotive, whose trigger object is named "Train".</summary>
public static class TrainTrigger
{
    public const string Name = "Train";

    public static bool IsTrain(Collider other) => string.Equals(other.gameObject.name, Name, StringComparison.Ordinal);
}
