using System.Numerics;
using Mainline.Engine.Core;

namespace Mainline.Game.Scenery;

/// <summary>
/// Turns about one of its own axes by <see cref="Speed"/> degrees every frame, one way (<see cref="Left"/>) or the
/// other (<see cref="right"/>); with <see cref="Random_Rotation"/> it changes way after 2 to 5 whole seconds at random.
/// </summary>
public sealed class Rotate_OBJ : Behaviour
{
    const string SwapRoutine = "SwapWay";
    const int ShortestWait = 2, LongestWait = 5;

    public float Speed = 2f;
    public bool Left = true;
    public bool right;
    public bool Rot_Z = true;
    public bool Rot_Y;
    public bool Rot_X;
    public bool Random_Rotation;

    protected override void Start()
    {
        if (Random_Rotation) StartRoutine(SwapRoutine, SwapWay());
    }

    protected override void Update()
    {
        float degrees = Left ? Speed : right ? -Speed : 0f;
        var axis = Rot_Z ? Vector3.UnitZ : Rot_Y ? Vector3.UnitY : Rot_X ? Vector3.UnitX : Vector3.Zero;
        if (degrees == 0f || axis == Vector3.Zero) return;
        transform.Rotate(axis * degrees);
    }

    IEnumerator<Wait> SwapWay()
    {
        while (true)
        {
            yield return Wait.Seconds(world.Random.Range(ShortestWait, LongestWait + 1));
            (Left, right) = (right, Left);
        }
    }
}
