using Mainline.Engine.Core;
using Mainline.Engine.UI;
using Mainline.Game.Audio;
using Mainline.Game.State;

namespace Mainline.Game.Journey.Hud;

/// <summary>
/// Captions for the sounds that tell the driver something, while the player's captions setting is on: a
/// crossing that wants the horn, the station's bell and the rain. The texts of every mix are made once.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    const int Horn = 1, Station = 2, Rain = 4;
    static readonly string[] Texts = Enumerable.Range(0, 8).Select(Caption).ToArray();

    public Text? label;
    /// <summary>The card behind the caption, shown only while there is one.</summary>
    public Image? card;

    int _shown = -1;

    protected override void LateUpdate()
    {
        if (label == null) return;
        int cues = world.Settings.Captions.Value ? Cues() : 0;
        if (cues == _shown) return;
        _shown = cues;
        label.text = Texts[cues];
        if (card != null) card.enabled = cues != 0;
    }

    int Cues()
    {
        int cues = Prefs.GetInt(AccuracyPlus_HornBT.HornZoneKey) == 1 ? Horn : 0;
        if (Sound_Manager.instance is { } sound)
        {
            if (sound.Station_Sou is { isPlaying: true }) cues |= Station;
            if (sound.Rain_Sound is { isPlaying: true }) cues |= Rain;
        }
        return cues;
    }

    static string Caption(int cues)
    {
        var parts = new List<string>();
        if ((cues & Horn) != 0) parts.Add("[Crossing ahead: horn needed]");
        if ((cues & Station) != 0) parts.Add("[Station bell]");
        if ((cues & Rain) != 0) parts.Add("[Rain]");
        return string.Join("  ", parts);
    }
}
