using System.Numerics;
using Mainline.Desktop.Interface;
using Mainline.Engine.Core;
using Mainline.Engine.Hosting;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Home;
using Mainline.Game.State;
using Mainline.Game.Tutorials;
using Raylib_cs;

namespace Mainline.Desktop.Tests.Window;

/// <summary>
/// The driving screen's strip of stations, laid out with the real font: on every journey the distance figure,
/// at the journey's full length, stays clear of the strip's dots, and the journey's length stays on its card.
/// The interface scales as a whole, so reference units hold for 1280×720 and 1920×1080 alike.
/// </summary>
[Collection("Window")]
public sealed class RouteStripFitTests : IDisposable
{
    const float Clearance = 8f;
    readonly World _fontWorld = new();
    readonly FontSet _fonts;
    readonly TextLayout _layout;

    public RouteStripFitTests()
    {
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "strip");
        _fonts = FontSet.Load(_fontWorld.Log);
        _layout = new TextLayout(_fonts);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        Raylib.CloseWindow();
        GameStatics.Reset();
    }

    [DisplayFact]
    public void On_every_journey_the_distance_figure_keeps_clear_of_the_last_dot()
    {
        for (int level = 0; level < 12; level++)
        {
            var world = Drive(level);
            var card = Rect(world, "RouteCard");
            var figure = world.Find("DistanceLbl")!.GetComponent<Text>()!;
            var of = world.Find("DistanceOfLbl")!.GetComponent<Text>()!;
            // The counter ends on the journey's length, its widest figure.
            figure.text = of.text.TrimStart('/', ' ');
            var dots = Dots(world);
            Assert.NotEmpty(dots);
            float lastDot = dots.Max(d => d.xMax);

            var (figureLeft, figureRight) = Ink(figure);
            var (ofLeft, ofRight) = Ink(of);
            Assert.True(figureLeft - lastDot >= Clearance, $"level {level}: \"{figure.text}\" starts {figureLeft - lastDot:0.0} after the last dot");
            Assert.True(ofLeft >= figureRight, $"level {level}: \"{of.text}\" runs into the figure");
            Assert.True(ofRight <= card.xMax, $"level {level}: \"{of.text}\" leaves its card by {ofRight - card.xMax:0.0}");
        }
    }

    static List<Rect> Dots(World world)
    {
        var dots = new List<Rect>();
        for (int stop = 0; world.Find("StopTick" + stop) is { } tick; stop++) dots.Add(tick.GetComponent<RectTransform>()!.GetScreenRect());
        return dots;
    }

    /// <summary>Where the label's drawn glyphs start and end across the screen.</summary>
    (float Left, float Right) Ink(Text label)
    {
        var box = label.rectTransform.GetScreenRect();
        var glyphs = new List<PlacedGlyph>();
        _layout.Lay(label, box.size, glyphs);
        var drawn = glyphs.Where(g => g.Codepoint != ' ').ToList();
        float left = drawn.Min(g => g.At.X + g.CellShift);
        float right = drawn.Max(g => g.At.X + g.CellShift + _fonts.Metrics.Advance(g.Codepoint) * g.Size / _fonts.Metrics.PixelSize);
        return (box.x + left, box.x + right);
    }

    static Rect Rect(World world, string name) => world.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>The journey's driving scene opened as the garage opens it, from a fresh store, its tutorials seen.</summary>
    static World Drive(int level)
    {
        GameStatics.Reset();
        var host = new HeadlessHost();
        MainlineGame.Install(host.World);
        host.LoadScene(MainlineGame.HomeScene);
        host.RunFrames(2);
        foreach (var trigger in TutorialTriggers.All) Prefs.SetInt(trigger.Key, TutorialTriggers.Shown);
        GeneralFunctions.instance!.levelSelect(level);
        Prefs.SetInt(StoreKeys.SAVE_LAST_STOP, level <= 9 ? level : level - 10);
        string scene = level <= 9 ? "level0" : "level1";
        host.World.Scenes.Load("Loading");
        Assert.True(host.RunUntil(() => host.World.Scenes.ActiveName == scene, 10f), $"{scene} did not open");
        host.RunFrames(2);
        return host.World;
    }
}
