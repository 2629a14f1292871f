using System.Text.Json;

namespace Mainline.Engine.Settings;

/// <summary>
/// The keys and gamepad buttons of every <see cref="ControlAction"/>, as the player has bound them. A rebind
/// gives the action the one key (or button) pressed; when another action had it, the two swap, so no key ever
/// does two things. Listening for that press is held here too, so the window and a test deliver it alike.
/// </summary>
public sealed class ControlBindings
{
    const int MaxPerAction = 4;
    const int MaxNameLength = 32;

    readonly Dictionary<string, List<string>> _keys = new();
    readonly Dictionary<string, List<string>> _pads = new();

    internal ControlBindings() => ResetAll();

    /// <summary>Raised when any binding changed.</summary>
    public event Action? Changed;

    /// <summary>Grows with every change, so a reader can tell its copy is stale without an event.</summary>
    public int Version { get; private set; }

    /// <summary>The action waiting for its new key or button, or null.</summary>
    public string? Listening { get; private set; }

    /// <summary>What the last rebind did, in words for the player.</summary>
    public string LastMessage { get; private set; } = "";

    public IReadOnlyList<string> KeysOf(string action) => _keys.TryGetValue(action, out var keys) ? keys : [];

    public IReadOnlyList<string> PadButtonsOf(string action) => _pads.TryGetValue(action, out var pads) ? pads : [];

    public bool IsDefault => ControlActions.All.All(a => a.Keys.SequenceEqual(KeysOf(a.Id)) && a.PadButtons.SequenceEqual(PadButtonsOf(a.Id)));

    /// <summary>The next key or gamepad button pressed goes to this action.</summary>
    public void Listen(string action)
    {
        var found = ControlActions.Find(action) ?? throw new ArgumentException($"no control action '{action}'", nameof(action));
        Listening = action;
        LastMessage = $"Press a key or a gamepad button for {found.Caption.ToLowerInvariant()} (Escape cancels).";
        Version++;
    }

    public void StopListening()
    {
        if (Listening == null) return;
        Listening = null;
        LastMessage = "";
        Version++;
    }

    /// <summary>A key went down while listening: Escape cancels, any other key is bound.</summary>
    public void KeyPressed(string key)
    {
        if (Listening is not { } action) return;
        if (key == ControlActions.CancelKey)
        {
            StopListening();
            return;
        }
        Bind(action, key, _keys);
    }

    public void PadButtonPressed(string button)
    {
        if (Listening is { } action) Bind(action, button, _pads);
    }

    public void ResetAll()
    {
        foreach (var action in ControlActions.All)
        {
            _keys[action.Id] = [.. action.Keys];
            _pads[action.Id] = [.. action.PadButtons];
        }
        Listening = null;
        LastMessage = "";
        Touch();
    }

    void Bind(string action, string input, Dictionary<string, List<string>> table)
    {
        Listening = null;
        var own = table[action];
        string caption = Caption(action);
        string? holder = table.FirstOrDefault(pair => pair.Key != action && pair.Value.Contains(input)).Key;
        if (holder == null)
        {
            own.Clear();
            own.Add(input);
            LastMessage = $"{caption}: {input}.";
            Touch();
            return;
        }
        var given = own.FirstOrDefault(k => !table[holder].Contains(k));
        if (given == null)
        {
            LastMessage = $"{input} is already {Caption(holder)}, and {caption} has nothing to give it in exchange; pick another.";
            Version++;
            return;
        }
        var theirs = table[holder];
        theirs[theirs.IndexOf(input)] = given;
        own.Clear();
        own.Add(input);
        LastMessage = $"{caption}: {input}. {Caption(holder)} moved to {given}.";
        Touch();
    }

    static string Caption(string action) => ControlActions.Find(action)?.Caption ?? action;

    void Touch()
    {
        Version++;
        Changed?.Invoke();
    }

    internal void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject("controls");
        foreach (var action in ControlActions.All)
        {
            writer.WriteStartObject(action.Id);
            WriteList(writer, "keys", _keys[action.Id]);
            WriteList(writer, "pad", _pads[action.Id]);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    static void WriteList(Utf8JsonWriter writer, string name, List<string> items)
    {
        writer.WriteStartArray(name);
        foreach (var item in items) writer.WriteStringValue(item);
        writer.WriteEndArray();
    }

    /// <summary>Takes each action's lists from the file; an action that is missing or malformed keeps its defaults.</summary>
    internal void Read(JsonElement controls, List<string> problems)
    {
        if (controls.ValueKind != JsonValueKind.Object)
        {
            problems.Add("controls is not an object; using the default controls");
            return;
        }
        foreach (var action in ControlActions.All)
        {
            if (!controls.TryGetProperty(action.Id, out var entry)) continue;
            if (ReadList(entry, "keys") is { } keys) _keys[action.Id] = keys;
            else problems.Add($"controls.{action.Id}.keys is unusable; using the default");
            if (ReadList(entry, "pad") is { } pads) _pads[action.Id] = pads;
            else problems.Add($"controls.{action.Id}.pad is unusable; using the default");
        }
        Touch();
    }

    static List<string>? ReadList(JsonElement entry, string name)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(name, out var list) || list.ValueKind != JsonValueKind.Array) return null;
        var items = new List<string>();
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || item.GetString() is not { Length: > 0 and <= MaxNameLength } text) return null;
            if (!items.Contains(text)) items.Add(text);
        }
        return items.Count <= MaxPerAction ? items : null;
    }
}
