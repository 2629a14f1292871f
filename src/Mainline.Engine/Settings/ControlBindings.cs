using System.Text.Json;

namespace Mainline.Engine.Settings;

/// <summary>
/// The keys, gamepad buttons and analogue inputs of every <see cref="ControlAction"/>, as the player has bound
/// them. A rebind gives the action the one key (or button, or trigger or stick) pressed; when another action had
/// it, the two swap, so nothing ever does two things. Listening for that press is held here too, so the window
/// and a test deliver it alike.
/// </summary>
public sealed class ControlBindings
{
    const int MaxPerAction = 4;
    const int MaxNameLength = 32;

    readonly Dictionary<string, List<string>> _keys = new();
    readonly Dictionary<string, List<string>> _pads = new();
    readonly Dictionary<string, string?> _axes = new();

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

    /// <summary>The trigger or stick the action takes (one of <see cref="PadAxes"/>), or null for an action that takes none.</summary>
    public string? AxisOf(string action) => _axes.GetValueOrDefault(action);

    public bool IsDefault => ControlActions.All.All(a => a.Keys.SequenceEqual(KeysOf(a.Id)) && a.PadButtons.SequenceEqual(PadButtonsOf(a.Id)) && a.Axis == AxisOf(a.Id));

    /// <summary>The next key or gamepad button pressed goes to this action.</summary>
    public void Listen(string action)
    {
        var found = ControlActions.Find(action) ?? throw new ArgumentException($"no control action '{action}'", nameof(action));
        Listening = action;
        string what = found.Caption.ToLowerInvariant();
        LastMessage = found.AxisUse switch
        {
            AxisUse.Pull => $"Press a key or a gamepad button, or pull a trigger or push a stick up, for {what} (Escape cancels).",
            AxisUse.Stick => $"Move the stick for {what} (Escape cancels).",
            _ => $"Press a key or a gamepad button for {what} (Escape cancels).",
        };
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
        if (TakesOnlyAStick(action)) return;
        Bind(action, key, _keys);
    }

    public void PadButtonPressed(string button)
    {
        if (Listening is { } action && !TakesOnlyAStick(action)) Bind(action, button, _pads);
    }

    /// <summary>
    /// A trigger was pulled or a stick pushed while listening: an action that takes it gets it; a stick's action
    /// told of a trigger goes on listening; an action without analogue input ignores it, as a stick is easily nudged.
    /// </summary>
    public void AxisMoved(string axis)
    {
        if (Listening is not { } action) return;
        var use = ControlActions.Find(action)!.AxisUse;
        if (use == AxisUse.None || !PadAxes.All.Contains(axis)) return;
        if (!PadAxes.Fits(use, axis))
        {
            LastMessage = $"{Caption(action)} takes a stick; move the one you want (Escape cancels).";
            Version++;
            return;
        }
        Listening = null;
        string caption = Caption(action);
        string? holder = _axes.FirstOrDefault(pair => pair.Key != action && pair.Value == axis).Key;
        string? own = _axes[action];
        if (holder == null)
        {
            _axes[action] = axis;
            LastMessage = $"{caption}: {axis}.";
            Touch();
            return;
        }
        if (own == null || !PadAxes.Fits(ControlActions.Find(holder)!.AxisUse, own))
        {
            LastMessage = $"{axis} is already {Caption(holder)}, and {caption} has nothing it can take in exchange; pick another.";
            Version++;
            return;
        }
        _axes[holder] = own;
        _axes[action] = axis;
        LastMessage = $"{caption}: {axis}. {Caption(holder)} moved to {own}.";
        Touch();
    }

    /// <summary>A key or a button is no answer for an action that takes a stick alone; it goes on listening.</summary>
    bool TakesOnlyAStick(string action)
    {
        if (ControlActions.Find(action) is not { Kind: ControlKind.Look or ControlKind.Steer } found) return false;
        LastMessage = $"{found.Caption} takes a stick; move the one you want (Escape cancels).";
        Version++;
        return true;
    }

    public void ResetAll()
    {
        foreach (var action in ControlActions.All)
        {
            _keys[action.Id] = [.. action.Keys];
            _pads[action.Id] = [.. action.PadButtons];
            _axes[action.Id] = action.Axis;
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
            if (action.AxisUse != AxisUse.None) writer.WriteString("axis", _axes[action.Id]);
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
            if (action.AxisUse == AxisUse.None || entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("axis", out var axis)) continue;
            if (axis.ValueKind == JsonValueKind.String && axis.GetString() is { } name && PadAxes.Fits(action.AxisUse, name)) _axes[action.Id] = name;
            else problems.Add($"controls.{action.Id}.axis is unusable; using the default");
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
