using System.Runtime.InteropServices;

namespace Mainline.Engine.Physics;

internal enum ContactPhase : byte { Enter, Stay, Exit }

/// <summary>One event to deliver: both colliders as they were registered when it was raised.</summary>
internal readonly record struct ContactEvent(Collider A, int IdA, Collider B, int IdB, ContactPhase Phase, bool Trigger, int PairIndex);

/// <summary>
/// The pairs of colliders that overlap, kept from step to step. A pair neither of whose colliders moved
/// still overlaps without being tested again; a pair one of whose colliders moved overlaps only if the
/// step's detection touched it again.
/// </summary>
internal sealed class ContactPairs
{
    struct Pair
    {
        public Collider A, B;
        public int IdA, IdB;
        public int CreatedStep, SeenStep;
        public bool Trigger, Delivered;
    }

    readonly Dictionary<long, int> _index = new();
    readonly List<Pair> _pairs = new();

    public readonly List<ContactEvent> Events = new();

    public int Count => _pairs.Count;

    /// <summary>Records that the two overlap in this step; false when already recorded this step.</summary>
    public bool Touch(Collider a, Collider b, int step)
    {
        if (a.Entry.Id > b.Entry.Id) (a, b) = (b, a);
        ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_index, Key(a.Entry.Id, b.Entry.Id), out bool exists);
        if (exists)
        {
            ref var pair = ref CollectionsMarshal.AsSpan(_pairs)[slot];
            if (pair.SeenStep == step) return false;
            pair.SeenStep = step;
            return true;
        }
        slot = _pairs.Count;
        _pairs.Add(new Pair
        {
            A = a, B = b, IdA = a.Entry.Id, IdB = b.Entry.Id,
            CreatedStep = step, SeenStep = step,
            Trigger = a.isTrigger || b.isTrigger,
        });
        return true;
    }

    /// <summary>Ends the step's detection: drops the pairs that came apart and lists every event to raise.</summary>
    public void Settle(int step)
    {
        Events.Clear();
        for (int i = _pairs.Count - 1; i >= 0; i--)
        {
            ref var pair = ref CollectionsMarshal.AsSpan(_pairs)[i];
            if (pair.SeenStep == step) continue;
            if (IsCurrent(pair.A, pair.IdA) && IsCurrent(pair.B, pair.IdB) && pair.A.Entry.MovedStep != step && pair.B.Entry.MovedStep != step)
            {
                pair.SeenStep = step;
                continue;
            }
            if (pair.Delivered) Events.Add(new ContactEvent(pair.A, pair.IdA, pair.B, pair.IdB, ContactPhase.Exit, pair.Trigger, -1));
            RemoveAt(i);
        }
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref var pair = ref pairs[i];
            if (pair.CreatedStep == step) Events.Add(new ContactEvent(pair.A, pair.IdA, pair.B, pair.IdB, ContactPhase.Enter, pair.Trigger, i));
            else if (pair.Delivered) Events.Add(new ContactEvent(pair.A, pair.IdA, pair.B, pair.IdB, ContactPhase.Stay, pair.Trigger, i));
        }
    }

    /// <summary>The enter of this pair reached its behaviours, so its exit must too.</summary>
    public void MarkDelivered(int pairIndex) => CollectionsMarshal.AsSpan(_pairs)[pairIndex].Delivered = true;

    public static bool IsCurrent(Collider c, int id) => c.Owner != null && c.Entry.Id == id;

    void RemoveAt(int i)
    {
        var span = CollectionsMarshal.AsSpan(_pairs);
        _index.Remove(Key(span[i].IdA, span[i].IdB));
        int last = span.Length - 1;
        if (i != last)
        {
            span[i] = span[last];
            _index[Key(span[i].IdA, span[i].IdB)] = i;
        }
        _pairs.RemoveAt(last);
    }

    static long Key(int lowId, int highId) => ((long)lowId << 32) | (uint)highId;
}
