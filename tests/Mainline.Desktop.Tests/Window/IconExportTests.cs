/*
 * Runs the program's entry point with the icon export option and checks the picture it writes. A
 * few sampled pixels stand for the design: a clear corner, the amber tile, the navy body and the
 * lighter window.
 */
using System.Numerics;
using Mainline.Desktop.App;
using Mainline.Desktop.Tests.Automation;

namespace Mainline.Desktop.Tests.Window;

[Collection("Window")]
public sealed class IconExportTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "mainline-icon-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [DisplayFact]
    public void The_icon_is_a_navy_train_on_an_amber_tile_with_see_through_corners()
    {
        // Neither folder exists yet, so the export has to create the whole path.
        string path = Path.Combine(_dir, "nested", "mainline.png");
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = ProgramEntry.Run(["--export-icon", path], TestGame.Entry, output, errors);

        // The program's error text becomes the failure message, which would otherwise be just a
        // wrong exit code.
        Assert.True(code == 0, errors.ToString());
        using var icon = new Screenshot(path);
        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Equal(0, icon.At(new Vector2(1, 1)).A);
        var tile = icon.At(new Vector2(20, 128));
        Assert.True(tile is { R: > 240, G: > 160 and < 200, B: < 50, A: 255 }, $"tile {tile}");
        // The train's body, below its window, faces the top of the picture.
        var body = icon.At(new Vector2(128, 140));
        Assert.True(body.B > body.R && body.R < 40 && body.A == 255, $"train body {body}");
        var window = icon.At(new Vector2(128, 85));
        // The body's red must be under 40 and the window's over 100, so a window painted in the
        // body's colour fails.
        Assert.True(window.R > 100, $"train window {window}");
    }
}
