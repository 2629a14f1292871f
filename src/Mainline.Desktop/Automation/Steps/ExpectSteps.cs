/*
 * Checks and records what the game holds or shows at the moment of the poll, without waiting for
 * it to change. No step here overrides ActsOnGame, so consecutive passing checks are judged in the
 * same frame, and the first miss ends the script. Stored values are read through StoredValue,
 * labels through UiTargets.
 */
namespace Mainline.Desktop.Automation.Steps;

/// <summary><c>expect KEY OP VALUE</c>: a stored value, compared as the kind it is stored as.</summary>
public sealed class ExpectStep(int line, string key, Comparison comparison, string expected) : ScriptStep(line)
{
    public string Key { get; } = key;
    public Comparison Comparison { get; } = comparison;
    public string Expected { get; } = expected;

    public override StepResult Poll(ScriptContext context)
    {
        string wanted = $"{Key} {Comparison.Symbol()} {Expected}";
        if (!StoredValue.TryRead(context.World.Store, Key, out var actual))
            return StepResult.Fail($"expected {wanted}, but nothing is stored under \"{Key}\"");
        // The sign is that of stored against expected: a stored 7 with expected "5" gives 1. Null
        // means the text cannot be read as the stored kind, such as "5.0" against a whole number,
        // and fails whichever operator was used.
        int? order = actual.CompareTo(Expected, out string reason);
        if (order == null) return StepResult.Fail($"cannot compare {Key} with {Expected}: {reason}");
        return Comparison.Accepts(order.Value)
            ? StepResult.Done
            : StepResult.Fail($"expected {wanted}, but {Key} is {actual}");
    }
}

/// <summary><c>expect-text NAME TEXT</c>: what a label reads now.</summary>
public sealed class ExpectTextStep(int line, string name, string text) : ScriptStep(line)
{
    public string Name { get; } = name;
    public string Text { get; } = text;

    public override StepResult Poll(ScriptContext context)
    {
        var label = UiTargets.FindLabel(context.World, Name, out string reason);
        if (label == null) return StepResult.Fail($"expected \"{Name}\" to show \"{Text}\", but {reason}");
        // Text with or without markup matches, but the failure quotes the label's raw text, markup
        // included.
        return UiTargets.Shows(label, Text)
            ? StepResult.Done
            : StepResult.Fail($"expected \"{Name}\" to show \"{Text}\", but it shows \"{label.text}\"");
    }
}

/// <summary>Writes "NAME: text" for a shown label, so a script can record what the screen said.</summary>
public sealed class PrintTextStep(int line, string name) : ScriptStep(line)
{
    public string Name { get; } = name;

    public override StepResult Poll(ScriptContext context)
    {
        var label = UiTargets.FindLabel(context.World, Name, out string reason);
        if (label == null) return StepResult.Fail($"cannot print \"{Name}\": {reason}");
        // Prints the text without markup, a form that expect-text accepts for the same label.
        context.Hooks.Print($"{Name}: {UiTargets.ShownText(label)}");
        return StepResult.Done;
    }
}
