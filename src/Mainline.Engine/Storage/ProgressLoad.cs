namespace Mainline.Engine.Storage;

/// <summary>What loading found: the values, and when the save was not used as is, what to tell.</summary>
/// <param name="Problem">A short sentence for the player; null when the save loaded cleanly.</param>
/// <param name="LogLine">One line for the log saying what happened and where the bad files went.</param>
internal readonly record struct ProgressLoad(ProgressValues Values, string? Problem, string? LogLine)
{
    public static ProgressLoad Clean(ProgressValues values) => new(values, null, null);
}
