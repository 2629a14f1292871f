/*
 * Keeps docs/controls.md in step with the default key bindings. The test gathers the names of
 * targets, keys, pad buttons, axes and sticks from KeyBindings.Default, then lists those the
 * document lacks. A new or renamed binding therefore fails here until the document names it.
 */
using Mainline.Desktop.Input;

namespace Mainline.Desktop.Tests.Window;

public sealed class ControlsDocTests
{
    [Fact]
    public void Docs_controls_names_every_shortcut_and_what_it_presses()
    {
        string doc = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "controls.md"));
        var names = new List<string>();
        foreach (var b in KeyBindings.Default.Buttons)
        {
            names.AddRange(b.Targets);
            // The document has to spell keys and buttons exactly as their enum names.
            names.AddRange(b.Keys.Select(k => k.ToString()));
            names.AddRange(b.PadButtons.Select(p => p.ToString()));
        }
        foreach (var s in KeyBindings.Default.Sliders)
        {
            names.Add(s.Target);
            names.AddRange(s.UpKeys.Concat(s.DownKeys).Select(k => k.ToString()));
            names.AddRange(s.UpPadButtons.Concat(s.DownPadButtons).Select(p => p.ToString()));
            if (s.UpAxis is { } up) names.Add(up.ToString());
            if (s.DownAxis is { } down) names.Add(down.ToString());
        }
        names.AddRange(KeyBindings.Default.BackKeys.Select(k => k.ToString()));
        names.AddRange(KeyBindings.Default.BackPadButtons.Select(p => p.ToString()));
        names.AddRange(KeyBindings.Default.FullscreenKeys.Select(k => k.ToString()));
        if (KeyBindings.Default.LookStick is { } look) names.Add(look.ToString());
        if (KeyBindings.Default.SteerStick is { } steer) names.Add(steer.ToString());
        names.Add(KeyBindings.WheelSlider);

        // The backticks keep a short name such as W from being found inside another word, and the
        // comparison is case-sensitive.
        var missing = names.Distinct().Where(n => !doc.Contains($"`{n}`", StringComparison.Ordinal)).ToList();
        Assert.Empty(missing);
    }

    static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file. Parent is
        // null above the drive's root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mainline.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (Mainline.slnx) is not above " + AppContext.BaseDirectory);
    }
}
