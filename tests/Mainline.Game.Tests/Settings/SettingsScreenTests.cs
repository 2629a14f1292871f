/*
 * Moves the sliders and presses the buttons of the settings dialog, then checks the stored
 * settings, the audio levels and the label texts that follow from them. A test calls Open first,
 * which presses the settings button and runs twenty frames before anything on the dialog is
 * touched. Slide sets a slider's value and runs one frame, so the effects can be read straight
 * after it. Settings and audio both come from the fixture's world, so a test sees the same objects
 * that the dialog changes.
 */
using Mainline.Engine.Audio;
using Mainline.Engine.UI;
using Mainline.Game.State;
using Mainline.Game.Tests.Home;

namespace Mainline.Game.Tests.Settings;

/// <summary>The settings dialog of the real home scene, pressed and slid through its named controls.</summary>
public sealed class SettingsScreenTests
{
    readonly HomeSceneFixture _home = new HomeSceneFixture().Start();

    Engine.Settings.GameSettings Settings => _home.World.Settings;

    void Open()
    {
        _home.Press("SettingsBtn");
        _home.Frames(20);
    }

    void Slide(string name, float value)
    {
        // Sets the value on the component and not by dragging; the slider still applies its own
        // range, as the 10 that ends as 50 for the render scale shows.
        _home.World.Find(name)!.GetComponent<Slider>()!.value = value;
        _home.Frames(1);
    }

    [Fact]
    public void SlidersSetTheVolumesAndTheAudioLevelsAtOnce()
    {
        Open();
        Slide("MasterVolumeSlider", 50);
        Slide("MusicVolumeSlider", 20);
        Slide("EffectsVolumeSlider", 100);

        Assert.Equal((50, 20, 100), (Settings.MasterVolume.Value, Settings.MusicVolume.Value, Settings.EffectsVolume.Value));
        // Levels are the square of the slider's share: 50% gives 0.5 × 0.5 = 0.25, and 20% gives
        // 0.04.
        Assert.Equal(0.25f, _home.World.Audio.playerVolume, 3);
        Assert.Equal(0.04f, _home.World.Audio.GroupVolume(AudioGroup.Music), 3);
        Assert.Equal("20%", _home.Text("MusicVolumeSlider_Value"));
    }

    [Fact]
    public void ASwitchOffMutesItsGroupKeepsTheSliderAndMovingTheSliderSwitchesItBackOn()
    {
        Open();
        Slide("MusicVolumeSlider", 60);
        _home.Press("MusicBtn");

        Assert.False(GameManager.isMusicOnOff());
        Assert.Equal(0f, _home.World.Audio.GroupVolume(AudioGroup.Music));
        // The switch silences the group without touching the slider, so the chosen volume is still
        // there when the music comes back.
        Assert.Equal(60, (int)_home.World.Find("MusicVolumeSlider")!.GetComponent<Slider>()!.value);

        Slide("MusicVolumeSlider", 70);

        Assert.True(GameManager.isMusicOnOff());
        Assert.Equal(0.49f, _home.World.Audio.GroupVolume(AudioGroup.Music), 3);
        // The effects have a switch of their own, which the music's must not have moved; their
        // volume likewise stays at 100 when they are muted.
        Assert.True(GameManager.isSoundOnOff());
        _home.Press("SoundBtn");
        Assert.Equal(0f, _home.World.Audio.GroupVolume(AudioGroup.Effects));
        Assert.Equal(100, Settings.EffectsVolume.Value);
    }

    [Theory]
    [InlineData("FullscreenBtn")]
    [InlineData("VSyncBtn")]
    [InlineData("SignalLettersBtn")]
    [InlineData("ReduceMotionBtn")]
    [InlineData("CaptionsBtn")]
    [InlineData("AdvertsBtn")]
    [InlineData("DrivingDetailsBtn")]
    public void EachToggleFlipsItsSettingAndShowsIt(string button)
    {
        Open();
        var setting = Toggled(button);
        // Read before the press, so the test holds whether the setting starts on or off; the
        // second press covers the other direction.
        bool before = setting.Value;

        _home.Press(button);

        Assert.Equal(!before, setting.Value);
        Assert.Equal(before ? "OFF" : "ON", _home.Text(button + "_Text"));
        _home.Press(button);
        Assert.Equal(before, setting.Value);
    }

    /// <summary>
    /// The last arm takes any name not listed above it and stands for DrivingDetailsBtn. A new
    /// button in the theory needs its own arm, or it is checked against HudDetail.
    /// </summary>
    Engine.Settings.BoolSetting Toggled(string button) => button switch
    {
        "FullscreenBtn" => Settings.Fullscreen,
        "VSyncBtn" => Settings.VSync,
        "SignalLettersBtn" => Settings.SignalLetters,
        "ReduceMotionBtn" => Settings.ReduceMotion,
        "CaptionsBtn" => Settings.Captions,
        "AdvertsBtn" => Settings.Adverts,
        _ => Settings.HudDetail,
    };

    [Fact]
    public void TheWindowSizeAndFrameCapStepThroughTheirListsAndStopAtTheEnds()
    {
        Open();
        Assert.Equal("1280 × 720", _home.Text("WindowSizeLbl"));
        _home.Press("WindowSizeNextBtn");
        Assert.Equal("1366 × 768", _home.Text("WindowSizeLbl"));
        _home.Press("WindowSizePrevBtn");
        // The first press back returns from 1366 to 1280; this second one is at the start of the
        // list and must change nothing, not wrap to the largest size.
        _home.Press("WindowSizePrevBtn");
        Assert.Equal((1280, 720), (Settings.WindowWidth.Value, Settings.WindowHeight.Value));

        Assert.Equal("60 FPS", _home.Text("FrameCapLbl"));
        for (int i = 0; i < 4; i++) _home.Press("FrameCapNextBtn");
        Assert.Equal("UNLIMITED", _home.Text("FrameCapLbl"));
        // No limit is stored as 0, so a reader of FrameCap must not take 0 for a rate.
        Assert.Equal(0, Settings.FrameCap.Value);
        for (int i = 0; i < 4; i++) _home.Press("FrameCapPrevBtn");
        Assert.Equal(30, Settings.FrameCap.Value);
    }

    [Fact]
    public void ScaleSlidersStayInsideTheirRanges()
    {
        Open();
        // 10 lies below the range and ends at its lower limit of 50, while 125 is within the
        // interface scale's range and is kept.
        Slide("RenderScaleSlider", 10);
        Slide("InterfaceScaleSlider", 125);

        Assert.Equal(50, Settings.RenderScale.Value);
        Assert.Equal(125, Settings.InterfaceScale.Value);
        Assert.Equal("50%", _home.Text("RenderScaleSlider_Value"));
    }

    [Fact]
    public void ResetBringsBackTheDefaultsButLeavesProgressAlone()
    {
        Open();
        FlowCoins = 777;
        Slide("MasterVolumeSlider", 10);
        _home.Press("AdvertsBtn");

        _home.Press("SettingsResetBtn");

        // Looks at the whole list of settings, not just the two changed above, so a setting that
        // the reset misses shows up.
        Assert.True(Settings.All.All(s => s.IsDefault));
        Assert.Equal(777, FlowCoins);
    }

    static int FlowCoins
    {
        get => Prefs.GetInt("TOTAL_XP");
        // Prefs refuses writes to this key, so the balance is set through Purse; reading it from
        // Prefs is allowed.
        set => Purse.SetCoins(value);
    }

    [Fact]
    public void BackClosesTheDialogAndItOpensAgainOnItsFirstPage()
    {
        Open();
        // Leaves from an inner page, since reopening would prove nothing if the first page had
        // been up all along.
        _home.Press("ControlsBtn");
        Assert.True(_home.Shown("ControlsPage"));

        _home.Back();
        _home.Frames(30);
        Assert.False(_home.Shown("Settings"));
        Open();
        Assert.False(_home.Shown("ControlsPage"));
        Assert.True(_home.Shown("MasterVolumeSlider"));
    }
}
