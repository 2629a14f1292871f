using System.Text.Json;

namespace Mainline.Engine.Settings;

/// <summary>
/// One value of the player's settings: its name in settings.json, its default, and the rule that keeps it in
/// range. Setting a value brings it into range first; <see cref="Changed"/> is raised only when it moves.
/// </summary>
public abstract class Setting
{
    protected Setting(string key) => Key = key;

    public string Key { get; }

    /// <summary>Raised after the value moved, from code or from the settings screen.</summary>
    public event Action? Changed;

    public abstract bool IsDefault { get; }

    public abstract void Reset();

    internal abstract void Write(Utf8JsonWriter writer);

    /// <summary>Takes the value from the file; returns what was wrong with it, or null when it was used as it is.</summary>
    internal abstract string? Read(JsonElement element);

    protected void RaiseChanged() => Changed?.Invoke();
}

/// <summary>A setting holding one value: set, it is brought into range by <see cref="Normal"/> and raises <see cref="Setting.Changed"/> if it moved.</summary>
public abstract class Setting<T>(string key, T defaultValue) : Setting(key) where T : IEquatable<T>
{
    T _value = defaultValue;

    public T Default { get; } = defaultValue;

    public T Value
    {
        get => _value;
        set
        {
            var normal = Normal(value);
            if (normal.Equals(_value)) return;
            _value = normal;
            RaiseChanged();
        }
    }

    public override bool IsDefault => _value.Equals(Default);

    public override void Reset() => Value = Default;

    /// <summary>The value as the setting keeps it; any value is kept as it is unless a setting narrows it.</summary>
    protected virtual T Normal(T value) => value;
}

/// <summary>A whole number between <see cref="Min"/> and <see cref="Max"/>, or one of a fixed list of choices.</summary>
public sealed class IntSetting : Setting<int>
{
    readonly int[]? _choices;

    public IntSetting(string key, int defaultValue, int min, int max) : base(key, defaultValue)
    {
        Min = min;
        Max = max;
    }

    /// <summary>A setting that takes only these values; anything else becomes the nearest of them.</summary>
    public IntSetting(string key, int defaultValue, int[] choices) : this(key, defaultValue, choices.Min(), choices.Max()) => _choices = choices;

    public int Min { get; }
    public int Max { get; }
    public IReadOnlyList<int>? Choices => _choices;

    internal override void Write(Utf8JsonWriter writer) => writer.WriteNumber(Key, Value);

    internal override string? Read(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out double read) || !double.IsFinite(read))
        {
            Value = Default;
            return $"{Key} is not a number; using {Default}";
        }
        int whole = (int)Math.Clamp(Math.Round(read), int.MinValue, int.MaxValue);
        Value = whole;
        return Value == read ? null : $"{Key} {read} is out of range; using {Value}";
    }

    protected override int Normal(int value)
    {
        if (_choices == null) return Math.Clamp(value, Min, Max);
        int best = _choices[0];
        foreach (int choice in _choices)
            if (Math.Abs((long)choice - value) < Math.Abs((long)best - value)) best = choice;
        return best;
    }
}

/// <summary>An on/off setting.</summary>
public sealed class BoolSetting(string key, bool defaultValue) : Setting<bool>(key, defaultValue)
{
    internal override void Write(Utf8JsonWriter writer) => writer.WriteBoolean(Key, Value);

    internal override string? Read(JsonElement element)
    {
        if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            Value = element.GetBoolean();
            return null;
        }
        Value = Default;
        return $"{Key} is not true or false; using {(Default ? "true" : "false")}";
    }
}
