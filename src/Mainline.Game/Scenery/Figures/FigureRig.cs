using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenery.Figures;

/// <summary>
/// Plays the named clips of <see cref="FigurePoses"/> on a figure's joints, one clip at a time, looping.
/// A figure far from the camera in use keeps its clock running but is not re-posed, since nobody could see it move.
/// </summary>
public sealed class FigureRig : Behaviour
{
    const float PosedWithin = 70f;

    Transform[] _joints = [];
    Vector3[] _rest = [];
    FigurePose? _pose;
    float _time;

    /// <summary>The clip playing, null before the first.</summary>
    public string? playingClip { get; private set; }

    public Transform Joint(Joint joint) => _joints[(int)joint];

    /// <summary>Takes the joints in <see cref="Figures.Joint"/> order, at their rest placement.</summary>
    internal void Bind(Transform[] joints)
    {
        _joints = joints;
        _rest = Array.ConvertAll(joints, j => j.localPosition);
    }

    /// <summary>Plays that clip from its start; false, and the current clip goes on, when no figure knows the name.</summary>
    public bool Play(string clipName)
    {
        var pose = FigurePoses.Find(clipName);
        if (pose == null) return false;
        _pose = pose;
        playingClip = clipName;
        _time = 0f;
        Apply(pose);
        return true;
    }

    protected override void Update()
    {
        if (_pose == null) return;
        _time = (_time + Time.deltaTime) % _pose.length;
        if (InSight()) Apply(_pose);
    }

    bool InSight()
    {
        var camera = Camera.Active(world);
        return camera == null || Vector3.DistanceSquared(camera.transform.position, transform.position) <= PosedWithin * PosedWithin;
    }

    void Apply(FigurePose pose)
    {
        float pass = _time / pose.length;
        for (int i = 0; i < _joints.Length; i++)
        {
            pose[(Joint)i].Sample(pass, out var offset, out var turn);
            _joints[i].localPosition = _rest[i] + offset;
            _joints[i].localRotation = turn;
        }
    }
}
