using System.Globalization;
using System.Text;

namespace Mainline.Desktop.Sound;

/// <summary>Writes every clip the game makes as a 16-bit WAVE file, with a table of what each one measures.</summary>
public static class SoundExport
{
    public const string TableName = "clips.tsv";
    public const string Header = "name\trole\tseconds\tpeak_dbfs\tloudness_lufs\tmean";

    /// <summary>One line of the table for a clip.</summary>
    public static string Row(SynthClip clip)
    {
        var samples = ClipMeter.ToFloat(clip.Samples);
        return string.Join('\t',
            clip.Name,
            clip.Role.ToString().ToLowerInvariant(),
            clip.Seconds.ToString("F3", CultureInfo.InvariantCulture),
            ClipMeter.PeakDb(samples).ToString("F1", CultureInfo.InvariantCulture),
            ClipMeter.Loudness(samples).ToString("F1", CultureInfo.InvariantCulture),
            ClipMeter.Mean(samples).ToString("F5", CultureInfo.InvariantCulture));
    }

    /// <summary>Makes every clip and writes it into <paramref name="folder"/>; the folder is made if need be.</summary>
    public static IReadOnlyList<SynthClip> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var clips = SoundSynth.SynthesizeAll();
        var table = new StringBuilder(Header).Append('\n');
        foreach (var clip in clips)
        {
            File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WavFile.Encode(clip));
            table.Append(Row(clip)).Append('\n');
        }
        File.WriteAllText(Path.Combine(folder, TableName), table.ToString());
        return clips;
    }
}
