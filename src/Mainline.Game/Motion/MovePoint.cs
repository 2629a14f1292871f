using Mainline.Engine.Core;

namespace Mainline.Game.Motion;

/// <summary>Marks a waypoint object of an AI path. Only its position is read; it does nothing by itself.</summary>
public sealed class MovePoint : Behaviour
{
}
