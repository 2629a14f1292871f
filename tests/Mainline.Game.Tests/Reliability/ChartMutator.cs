/*
 * Produces repeatable damaged copies of a JSON chart for the fuzz test. Mutate either breaks the
 * raw text or parses it and applies up to three structural mutations, handing the node returned by
 * one to the next. Each structural mutation lists the nodes of the current tree, picks one as
 * target and damages it there. Every choice is drawn from one seeded generator, so a failing seed
 * can be replayed.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Mainline.Game.Tests.Reliability;

/// <summary>
/// Random damage to a track chart, the kind an editor, a merge or a bad disk does: values replaced by other
/// kinds, extreme numbers and long text, members and list entries dropped, repeated or swapped, unknown members,
/// and now and then the text itself cut short or a byte flipped. The same seed gives the same mutations.
/// </summary>
sealed class ChartMutator(int seed)
{
    /// <summary>
    /// Keep these finite: System.Text.Json refuses by default to write NaN or infinity as a number,
    /// so ToJsonString would throw here instead of testing the loader. Those names appear as text
    /// in Words.
    /// </summary>
    static readonly double[] Numbers =
    [
        0, -0.0, -1, 1, 0.5, -0.5, 1e-45, 1e-7, 7, 40, 299, 300, 1000, 65535, 2147483647, -2147483648, 2147483648,
        3.4e38, -3.4e38, 1e300, -1e300, 123456789.123,
    ];

    static readonly string[] Words =
    [
        "", " ", "left", "right", "straight", "horn", "wiper", "Complet", "QUHA", "1R2L", "1R2R3R", "level0", "level1",
        "NaN", "Infinity", "-Infinity", "null", "\u0000", "日本語", "🚆", "../../etc/passwd", "C:\\\\con",
    ];

    /// <summary>
    /// The damage depends on the order of the draws, so adding, removing or moving a call to it
    /// changes what an already reported seed produces.
    /// </summary>
    readonly Random _random = new(seed);

    /// <summary>The chart text with one to three mutations.</summary>
    public string Mutate(string chart)
    {
        // One copy in ten is damaged as text and may no longer parse. The others stay well-formed
        // JSON and so get past the parser to the chart checks.
        if (_random.Next(10) == 0) return DamageText(chart);
        var root = JsonNode.Parse(chart)!;
        int count = 1 + _random.Next(3);
        for (int i = 0; i < count; i++) root = MutateOnce(root);
        return root.ToJsonString();
    }

    JsonNode MutateOnce(JsonNode root)
    {
        // Listed afresh for each mutation, since the one before may have changed the tree. The
        // root is always in the list, so the pick below can't fail on an empty one.
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var target = nodes[_random.Next(nodes.Count)];
        // Replacement holds two of the six draws and is twice as likely as each other kind.
        switch (_random.Next(6))
        {
            case 0:
            case 1:
                return Replace(root, target, RandomValue(nodes));
            case 2:
                return Remove(root, target);
            case 3:
                return Repeat(target);
            case 4:
                return Swap(target);
            default:
                // An unheard name that is already there is overwritten, and a target that is not
                // an object leaves the chart as it was.
                if (target is JsonObject obj) obj["unheard" + _random.Next(100)] = RandomValue(nodes);
                return root;
        }
    }

    /// <summary>
    /// The value must not belong to a tree yet, because a JsonNode can have only one parent.
    /// RandomValue therefore hands out new nodes or clones.
    /// </summary>
    static JsonNode Replace(JsonNode root, JsonNode target, JsonNode? value)
    {
        switch (target.Parent)
        {
            case JsonObject parent:
                parent[target.GetPropertyName()] = value;
                return root;
            case JsonArray array:
                array[target.GetElementIndex()] = value;
                return root;
            default:
                // A target without a parent is the root, so the value becomes the whole chart. A
                // null turns into an empty object because the caller still needs a node to work
                // on.
                return value ?? new JsonObject();
        }
    }

    static JsonNode Remove(JsonNode root, JsonNode target)
    {
        switch (target.Parent)
        {
            case JsonObject parent:
                parent.Remove(target.GetPropertyName());
                break;
            case JsonArray array:
                array.RemoveAt(target.GetElementIndex());
                break;
        }
        return target.Parent == null ? new JsonObject() : root;
    }

    JsonNode Repeat(JsonNode target)
    {
        if (target.Parent is JsonArray array)
            array.Insert(_random.Next(array.Count + 1), target.DeepClone());
        return target.Root;
    }

    JsonNode Swap(JsonNode target)
    {
        if (target.Parent is JsonArray array && array.Count > 1)
        {
            int a = target.GetElementIndex(), b = _random.Next(array.Count);
            // Both entries are cloned because a node still held by the array can't be assigned to
            // another slot. Either may be null, and b may equal a.
            var first = array[a]?.DeepClone();
            array[a] = array[b]?.DeepClone();
            array[b] = first;
        }
        return target.Root;
    }

    /// <summary>
    /// Draws 6 and 7 both fall to the last arm, so a quarter of the values are numbers, and one in
    /// four of those is scaled by a random fraction. The clone in arm 5 may be the whole chart,
    /// nested inside itself.
    /// </summary>
    JsonNode? RandomValue(List<JsonNode> nodes) => _random.Next(8) switch
    {
        0 => null,
        1 => JsonValue.Create(_random.Next(2) == 0),
        2 => JsonValue.Create(Words[_random.Next(Words.Length)]),
        3 => JsonValue.Create(new string((char)('a' + _random.Next(26)), 1 + _random.Next(20000))),
        4 => _random.Next(2) == 0 ? new JsonObject() : new JsonArray(),
        5 => nodes[_random.Next(nodes.Count)].DeepClone(),
        _ => JsonValue.Create(Numbers[_random.Next(Numbers.Length)] * (_random.Next(4) == 0 ? _random.NextDouble() : 1)),
    };

    string DamageText(string chart)
    {
        var bytes = Encoding.UTF8.GetBytes(chart);
        switch (_random.Next(3))
        {
            case 0:
                // The length drawn is below the full one, so at least one byte is lost. A cut or a
                // flipped bit inside a multi-byte character decodes to a replacement character
                // instead of throwing.
                return Encoding.UTF8.GetString(bytes, 0, _random.Next(bytes.Length));
            case 1:
                bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
                return Encoding.UTF8.GetString(bytes);
            default:
                int at = _random.Next(chart.Length);
                return chart[..at] + "{[\",:]}"[_random.Next(7)] + chart[at..];
        }
    }

    /// <summary>
    /// Parents come before their children. JSON nulls are skipped since they have no node, so a
    /// null entry is never picked as a target.
    /// </summary>
    static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        switch (node)
        {
            case JsonObject obj:
                foreach (var (_, child) in obj)
                    if (child != null) Collect(child, into);
                break;
            case JsonArray array:
                foreach (var child in array)
                    if (child != null) Collect(child, into);
                break;
        }
    }
}
