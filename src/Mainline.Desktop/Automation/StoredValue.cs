using System.Globalization;
using Mainline.Engine.Storage;

namespace Mainline.Desktop.Automation;

/// <summary>A value as the progress store holds it, with its kind, so <c>expect</c> compares like with like.</summary>
public readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string String)
{
    /// <summary>Reads a key; false when nothing is stored under it.</summary>
    public static bool TryRead(ProgressStore store, string key, out StoredValue value)
    {
        value = store.KindOf(key) switch
        {
            StoredKind.Int => new StoredValue(StoredKind.Int, store.GetInt(key), 0f, ""),
            StoredKind.Float => new StoredValue(StoredKind.Float, 0, store.GetFloat(key), ""),
            StoredKind.String => new StoredValue(StoredKind.String, 0, 0f, store.GetString(key)),
            _ => default,
        };
        return store.KindOf(key) != null;
    }

    /// <summary>
    /// Compares this value with the text of an expected one read as the same kind:
    /// -1, 0 or 1, or null (with the reason) when the text is not a value of that kind.
    /// </summary>
    public int? CompareTo(string expected, out string reason)
    {
        reason = "";
        switch (Kind)
        {
            case StoredKind.Int:
                if (int.TryParse(expected, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                    return Int.CompareTo(i);
                reason = $"it holds a whole number and \"{expected}\" is not one";
                return null;
            case StoredKind.Float:
                if (float.TryParse(expected, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f))
                    return Math.Sign(Float.CompareTo(f));
                reason = $"it holds a number and \"{expected}\" is not one";
                return null;
            default:
                return Math.Sign(string.CompareOrdinal(String, expected));
        }
    }

    public override string ToString() => Kind switch
    {
        StoredKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "\"" + String + "\"",
    };
}
