/*
 * Changes one player setting at a time on a running driving screen and checks that the labels,
 * badge or glows follow. Settings are written through the run's World, and a frame is run before
 * the result is read, because the screen picks the change up as it updates.
 */
using Mainline.Engine.Rendering;
using Mainline.Engine.UI;
using Mainline.Game.Journey;
using Mainline.Game.State;

namespace Mainline.Game.Tests.Scenes;

/// <summary>The player's accessibility and detail settings on the real driving screen of level 1.</summary>
public sealed class DrivingScreenSettingsTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for every test, so settings changed in
    /// one do not reach another.
    /// </summary>
    readonly DrivingRun _run = new(0);

    Engine.Settings.GameSettings Settings => _run.World.Settings;

    Text Label(string name) => _run.World.FindIncludingInactive(name)!.GetComponent<Text>()!;

    [Fact]
    public void The_signal_lamp_carries_its_letter_while_the_setting_is_on()
    {
        _run.Host.RunFrames(2);
        var letter = Label("SignalLampLetterLbl");
        Assert.True(letter.isActiveAndEnabled);
        Assert.Equal("R", letter.text);

        _run.UntilGreenLight();
        Assert.Equal("G", letter.text);

        Settings.SignalLetters.Value = false;
        _run.Host.RunFrames(1);
        Assert.False(letter.isActiveAndEnabled);
        Assert.False(_run.World.Find("SignalLampLetterBadge")!.GetComponent<Image>()!.enabled);
    }

    [Fact]
    public void The_detail_button_hides_and_shows_the_extra_rows_and_remembers_it()
    {
        _run.UntilGreenLight();
        Assert.NotNull(_run.World.Find("NextStationLbl"));

        _run.Click("HudDetailBtn");
        _run.Host.RunFrames(1);
        Assert.Null(_run.World.Find("NextStationLbl"));
        Assert.False(Settings.HudDetail.Value);

        _run.Click("HudDetailBtn");
        _run.Host.RunFrames(1);
        Assert.NotNull(_run.World.Find("NextLimitLbl"));
    }

    [Fact]
    public void Captions_name_the_cues_that_matter_only_while_they_are_on()
    {
        _run.UntilGreenLight();
        // The horn zone is switched on by hand through its stored key, so the train need not drive
        // to a crossing.
        Prefs.SetInt(AccuracyPlus_HornBT.HornZoneKey, 1);
        _run.Host.RunFrames(1);
        Assert.Equal("", Label("CaptionLbl").text);

        Settings.Captions.Value = true;
        _run.Host.RunFrames(1);
        // The train still stands by the platform, where the station's bell rings.
        Assert.Equal("[Crossing ahead: horn needed]  [Station bell]", Label("CaptionLbl").text);
        // The bell must stop here, or its caption would still stand beside the rain's in the last
        // check.
        Mainline.Game.Audio.Sound_Manager.instance!.Station_Sound_Stop();

        Prefs.SetInt(AccuracyPlus_HornBT.HornZoneKey, 0);
        Mainline.Game.Audio.Sound_Manager.instance!.Rain_Sound_Start();
        _run.Host.RunFrames(1);
        Assert.Equal("[Rain]", Label("CaptionLbl").text);
    }

    [Fact]
    public void Less_motion_holds_the_signal_glows_steady_instead_of_blinking()
    {
        Settings.ReduceMotion.Value = true;
        var glows = _run.World.FindAll("RedLight").Select(l => l.GetComponent<Glow>()).Where(g => g != null).ToList();
        Assert.NotEmpty(glows);

        // Eight samples a quarter of a second apart cover two seconds, so a glow that blinked
        // would be likely to be caught off.
        for (int i = 0; i < 8; i++)
        {
            _run.Host.RunFor(0.25f);
            Assert.All(glows, g => Assert.True(g!.enabled));
        }
    }
}
