namespace Mainline.Engine.Storage;

/// <summary>The three kinds of stored values; a key lives in at most one of them.</summary>
internal sealed class ProgressValues
{
    public Dictionary<string, int> Ints { get; } = new();
    public Dictionary<string, float> Floats { get; } = new();
    public Dictionary<string, string> Strings { get; } = new();

    public bool Contains(string key) =>
        Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);
}
