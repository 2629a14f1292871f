namespace Mainline.Engine.Core;

/// <summary>
/// A running timed routine: an iterator of waits owned by a behaviour, under a name. The scheduler reuses
/// finished ones, so nothing outside it keeps a reference.
/// </summary>
internal sealed class Routine
{
    public Behaviour Owner { get; private set; } = null!;
    public string Name { get; private set; } = "";
    public IEnumerator<Wait> Body { get; private set; } = null!;
    public Wait Current;
    public double ResumeAt;
    /// <summary>Frame in which the routine last ran, so a routine started during the resume phase waits a frame.</summary>
    public int LastFrame;

    /// <summary>Finished, stopped, or failed.</summary>
    public bool IsDone { get; set; }

    public void Begin(Behaviour owner, string name, IEnumerator<Wait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
        Current = default;
        ResumeAt = 0d;
        LastFrame = 0;
        IsDone = false;
    }

    /// <summary>Lets go of the owner and the body so a routine waiting in the pool keeps nothing alive.</summary>
    public void Release()
    {
        Owner = null!;
        Body = null!;
        Name = "";
        Current = default;
    }
}
