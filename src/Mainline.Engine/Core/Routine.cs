namespace Mainline.Engine.Core;

/// <summary>A running timed routine: an iterator of waits owned by a behaviour, under a name.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, string name, IEnumerator<Wait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    internal IEnumerator<Wait> Body { get; }
    internal Wait Current;
    internal double ResumeAt;
    /// <summary>Frame in which the routine last ran, so a routine started during the resume phase waits a frame.</summary>
    internal int LastFrame;

    /// <summary>Finished, stopped, or failed.</summary>
    public bool IsDone { get; internal set; }
}
