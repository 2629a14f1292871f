using Mainline.Desktop.App;
using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game;
using Mainline.Game.Scenes;

namespace Mainline.Desktop.Tests.Reliability;

/// <summary>
/// A fault in game code, through the real launcher and the real home scene: the player gets one plain
/// notice and never sees an exception on screen, while the log file keeps the stack trace.
/// </summary>
[Collection(RealGameCollection.Name)]
public sealed class FaultNoticeTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Breaks in every frame, with an inner exception, as a real fault deep in the game would.</summary>
    sealed class BrokenBehaviour : Behaviour
    {
        protected override void Update() =>
            throw new InvalidOperationException("the signal table is broken", new KeyNotFoundException("no signal 7"));
    }

    /// <summary>Watches what is drawn after every frame: every notice shown, and any text that looks like an exception.</summary>
    sealed class ScreenWatch : Behaviour
    {
        readonly List<Graphic> _drawn = new();
        string? _lastToast;
        int _frames;

        /// <summary>The frame of the scene in which the first notice showed, counting from 1.</summary>
        public int FirstToastFrame { get; private set; }

        public List<string> Toasts { get; } = new();
        public List<string> Leaks { get; } = new();

        protected override void LateUpdate()
        {
            _frames++;
            var toast = world.Toasts.Current;
            if (toast != null && toast != _lastToast)
            {
                Toasts.Add(toast);
                if (FirstToastFrame == 0) FirstToastFrame = _frames;
            }
            _lastToast = toast;
            _drawn.Clear();
            world.UI.CollectGraphics(_drawn);
            foreach (var graphic in _drawn)
                if (graphic is Text { text: var text } && LooksLikeAnException(text)) Leaks.Add(text);
        }

        static bool LooksLikeAnException(string text) =>
            text.Contains("Exception", StringComparison.Ordinal) || text.Contains(" at ", StringComparison.Ordinal) && text.Contains(".cs:", StringComparison.Ordinal)
            || text.Contains("the signal table is broken", StringComparison.Ordinal);
    }

    [Fact]
    public void A_fault_in_every_frame_shows_one_plain_notice_and_the_log_keeps_the_stack_trace()
    {
        ScreenWatch? watch = null;
        var game = new GameEntry(world =>
        {
            MainlineGame.Install(world);
            world.Scenes.Register(HomeSceneBuilder.Name, w =>
            {
                HomeSceneBuilder.Build(w);
                w.Create("Broken").AddComponent<BrokenBehaviour>();
                watch = w.Create("ScreenWatch").AddComponent<ScreenWatch>();
            });
        }, () => HomeSceneBuilder.Name);
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = ProgramEntry.Run(["--headless", "--save-dir", _folder.Dir, "--seed", "3", "--frames", "900"], game, output, errors);

        Assert.True(code == 0, errors.ToString());
        Assert.Equal("", errors.ToString());
        Assert.Equal([FaultNotice.Text], watch!.Toasts.Where(t => t == FaultNotice.Text));
        Assert.InRange(watch.FirstToastFrame, 1, 2);
        Assert.Empty(watch.Leaks);
        string log = File.ReadAllText(_folder.Log);
        Assert.Contains("ERROR fault in Update of", log);
        Assert.Contains("KeyNotFoundException: no signal 7", log);
        Assert.Contains(log.Split('\n'), line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal) && line.Contains(nameof(BrokenBehaviour)));
    }
}
