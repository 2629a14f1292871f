/*
 * Drives whole levels and on each callback compares the screen rectangles of the notices that are
 * active, failing as soon as two of them overlap.
 */
using Mainline.Engine.UI;
using Mainline.Game.Tests.Autopilot;

namespace Mainline.Game.Tests.Journey;

/// <summary>The notices at the top of the driving screen, on whole journeys with signals: any two shown at once stand apart.</summary>
public sealed class TopNoticeLayoutTests : IDisposable
{
    static readonly string[] Notices = ["MessageBanner", "SignalNotice", "WaitingSign"];

    /// <summary>
    /// The flag is static and would otherwise stay set for tests that run later.
    /// </summary>
    public void Dispose() => Mainline.Game.Autopilot.Autopilot.Enabled = false;

    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void Notices_shown_together_never_overlap(int level)
    {
        var drive = new LevelDrive(level);
        var together = new HashSet<(string, string)>();
        bool ended = drive.Drive(() =>
        {
            var shown = Notices.Select(n => drive.World.Find(n)).Where(o => o is { activeInHierarchy: true })
                .Select(o => (o!.name, Rect: o.GetComponent<RectTransform>()!.GetScreenRect())).ToArray();
            for (int i = 0; i < shown.Length; i++)
                for (int j = i + 1; j < shown.Length; j++)
                {
                    var (a, b) = (shown[i].Rect, shown[j].Rect);
                    // Touching edges count as apart; two rectangles overlap only when none of the
                    // four separations holds.
                    bool apart = a.xMax <= b.x || b.xMax <= a.x || a.yMax <= b.y || b.yMax <= a.y;
                    Assert.True(apart, $"{shown[i].name} {a} overlaps {shown[j].name} {b}");
                    together.Add((shown[i].name, shown[j].name));
                }
        });

        Assert.True(ended && drive.Completed, $"level {level} was not completed");
        // Guards against an empty pass: if the banner and the signal notice never appeared
        // together, nothing would have been compared. Pairs keep the order of Notices, so the
        // banner comes first.
        Assert.Contains(("MessageBanner", "SignalNotice"), together);
    }
}
