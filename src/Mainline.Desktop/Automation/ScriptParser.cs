/*
 * Turns script text into numbered steps, collecting a failure for each bad line instead of
 * stopping at the first. Parse strips comments and blank lines and hands the rest to ParseLine,
 * which picks a step by its first word and reads the arguments through a Words cursor. Errors
 * travel as FormatException from any depth up to Parse, which adds the line number. Nothing is
 * executed here.
 */
using System.Numerics;
using System.Globalization;
using Mainline.Desktop.Automation.Steps;

namespace Mainline.Desktop.Automation;

/// <summary>
/// Reads a script: one command a line; a <c>#</c> at the start of a line or after a space starts a comment
/// (so colour markup such as <c>#FFB020</c> inside a word stays text). Every bad line is reported.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// The returned script holds only the lines that parsed, so callers must check that Errors is
    /// empty before running it.
    /// </summary>
    public static (Script Script, IReadOnlyList<ScriptFailure> Errors) Parse(string path, string text)
    {
        var steps = new List<ScriptStep>();
        var errors = new List<ScriptFailure>();
        // Line endings are unified first, so a Windows file gives the same line numbers and no
        // stray carriage returns.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = WithoutComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            try
            {
                steps.Add(ParseLine(i + 1, line));
            }
            catch (FormatException ex)
            {
                // Only FormatException is caught, so a new command has to report bad arguments
                // with that type or it ends the whole parse.
                errors.Add(new ScriptFailure(i + 1, ex.Message));
            }
        }
        return (new Script(path, steps), errors);
    }

    /// <summary>
    /// The line arrives trimmed and not empty, so the first word always exists. Arguments are
    /// evaluated left to right, which is what makes the words come off in script order.
    /// </summary>
    static ScriptStep ParseLine(int number, string line)
    {
        var words = new Words(line);
        string command = words.Next();
        ScriptStep step = command switch
        {
            "wait" => new WaitStep(number, words.Seconds("a time in seconds", allowZero: true)),
            "wait-scene" => new WaitSceneStep(number, words.Next("a scene name"), words.Seconds("a time limit in seconds")),
            "wait-text" => WaitText(number, words),
            "wait-active" => new WaitActiveStep(number, words.Next("an object name"), words.Seconds("a time limit in seconds")),
            "press" => new PressStep(number, words.Next("a button name")),
            "close-ad" => new CloseAdStep(number),
            "down" => Down(number, words),
            "up" => new UpStep(number, words.Next("an object name")),
            "slider" => new SliderStep(number, words.Next("a slider name"), words.Number("a value")),
            "key" => Key(number, words.Next("a key")),
            "autopilot" => Autopilot(number, words.Next("on or off")),
            "expect" => Expect(number, words),
            "expect-text" => new ExpectTextStep(number, words.Next("a label name"), words.Rest()),
            "print-text" => new PrintTextStep(number, words.Next("a label name")),
            "screenshot" => new ScreenshotStep(number, words.Rest("a file name")),
            "quit" => new QuitStep(number),
            _ => throw new FormatException($"unknown command \"{command}\""),
        };
        // Refuses leftovers: "quit now" fails with: quit does not take "now".
        words.End(command);
        return step;
    }

    /// <summary>
    /// The text may contain spaces, so the limit is cut from the right. For "wait-text Title Level
    /// 2 5" the rest is "Level 2 5", the last gap is at index 7, the text becomes "Level 2" and the
    /// limit 5.
    /// </summary>
    static WaitTextStep WaitText(int number, Words words)
    {
        string name = words.Next("a label name");
        string rest = words.Rest();
        int lastGap = rest.LastIndexOfAny([' ', '\t']);
        if (lastGap < 0) throw new FormatException("wait-text needs a label name, a text and a time limit in seconds");
        double limit = Words.ParseSeconds("wait-text", rest[(lastGap + 1)..], "a time limit in seconds", allowZero: false);
        return new WaitTextStep(number, name, rest[..lastGap].TrimEnd(), limit);
    }

    /// <summary><c>down NAME</c>, or <c>down NAME DX DY</c> that far from its centre in reference pixels (y down).</summary>
    static DownStep Down(int number, Words words)
    {
        string name = words.Next("an object name");
        // The offset is all or nothing: a name alone means the centre, while a single number fails
        // on the missing second one.
        if (words.AtEnd) return new DownStep(number, name, Vector2.Zero);
        float across = words.Number("an offset across");
        return new DownStep(number, name, new Vector2(across, words.Number("an offset down")));
    }

    /// <summary>
    /// Names are case-sensitive, so Space works and space does not. Enum.TryParse also accepts
    /// numbers written as text, so the digit test is what refuses "key 65".
    /// </summary>
    static ScriptStep Key(int number, string key) =>
        key == "back" ? new BackKeyStep(number)
        : Enum.TryParse<Raylib_cs.KeyboardKey>(key, ignoreCase: false, out var known) && known != Raylib_cs.KeyboardKey.Null && !key.All(char.IsDigit)
            ? new BindKeyStep(number, key)
            : throw new FormatException($"unknown key \"{key}\" (back, or a key name such as H, Space or F1)");

    static AutopilotStep Autopilot(int number, string state) => state switch
    {
        "on" => new AutopilotStep(number, true),
        "off" => new AutopilotStep(number, false),
        _ => throw new FormatException($"autopilot takes on or off, not \"{state}\""),
    };

    /// <summary>
    /// The operator needs space around it, since "coins&gt;=3" would be read whole as the key. The
    /// value is the rest of the line, kept as text.
    /// </summary>
    static ExpectStep Expect(int number, Words words)
    {
        string key = words.Next("a stored key");
        string symbol = words.Next("an operator (= != < <= > >=)");
        if (!Comparisons.TryParse(symbol, out var comparison))
            throw new FormatException($"unknown operator \"{symbol}\" (use = != < <= > >=)");
        return new ExpectStep(number, key, comparison, words.Rest("a value"));
    }

    /// <summary>
    /// "press Play # go" is cut to "press Play ", while "a#b" stays whole because no space precedes
    /// the sign.
    /// </summary>
    static string WithoutComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    /// <summary>The words of one line, taken from the left; the last argument of some commands is the rest of the line.</summary>
    sealed class Words(string line)
    {
        /// <summary>
        /// Index of the first unread character; it only moves forward and stops at line.Length.
        /// </summary>
        int _at;

        /// <summary>
        /// Only the command word is read without a description, as it cannot be missing.
        /// </summary>
        public string Next(string? what = null)
        {
            SkipSpace();
            int start = _at;
            while (_at < line.Length && !char.IsWhiteSpace(line[_at])) _at++;
            if (_at == start) throw new FormatException($"{Command()} needs {what}");
            return line[start.._at];
        }

        /// <summary>
        /// Takes everything left, keeping inner spacing. With a description an empty rest is an
        /// error; without one it returns an empty string.
        /// </summary>
        public string Rest(string? what = null)
        {
            SkipSpace();
            string rest = line[_at..].TrimEnd();
            _at = line.Length;
            if (rest.Length == 0 && what != null) throw new FormatException($"{Command()} needs {what}");
            return rest;
        }

        public double Seconds(string what, bool allowZero = false) => ParseSeconds(Command(), Next(what), what, allowZero);

        /// <summary>
        /// The finite test also refuses NaN, infinity and numbers too large for a float, which
        /// parse as infinity.
        /// </summary>
        public float Number(string what)
        {
            string word = Next(what);
            if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
                return value;
            throw new FormatException($"{Command()} needs {what}, not \"{word}\"");
        }

        /// <summary>
        /// Reading this moves the cursor past spaces, which changes nothing for the other readers
        /// because they skip spaces themselves.
        /// </summary>
        public bool AtEnd
        {
            get
            {
                SkipSpace();
                return _at >= line.Length;
            }
        }

        public void End(string command)
        {
            SkipSpace();
            if (_at < line.Length) throw new FormatException($"{command} does not take \"{line[_at..]}\"");
        }

        /// <summary>
        /// Static so that WaitText can use it on a word it cut off itself. The invariant culture
        /// makes 0.5 read the same on every machine; negative values are refused, and zero too
        /// unless allowZero is set.
        /// </summary>
        public static double ParseSeconds(string command, string word, string what, bool allowZero)
        {
            if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                && double.IsFinite(value) && (value > 0 || (allowZero && value == 0)))
                return value;
            throw new FormatException($"{command} needs {what}{(allowZero ? "" : " above 0")}, not \"{word}\"");
        }

        /// <summary>
        /// Rereads the first word from the start of the line, wherever the cursor is, so that
        /// messages can name the command.
        /// </summary>
        string Command() => line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries)[0];

        void SkipSpace()
        {
            while (_at < line.Length && char.IsWhiteSpace(line[_at])) _at++;
        }
    }
}
