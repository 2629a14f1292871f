namespace Mainline.Game.Scenery.Figures;

/// <summary>A looping movement of the whole figure, one <see cref="JointMotion"/> per joint; joints not given stay at rest.</summary>
public sealed class FigurePose
{
    public static readonly int JointCount = Enum.GetValues<Joint>().Length;

    readonly JointMotion[] _motions = new JointMotion[JointCount];

    public FigurePose(float length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        this.length = length;
    }

    /// <summary>Seconds of one pass; the pose repeats after it.</summary>
    public float length { get; }

    public JointMotion this[Joint joint] => _motions[(int)joint];

    public FigurePose With(Joint joint, JointMotion motion)
    {
        _motions[(int)joint] = motion;
        return this;
    }
}
