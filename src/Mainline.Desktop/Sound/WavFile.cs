/*
 * Builds the file in one array: a fixed header whose sizes follow from the sample count, then the
 * samples, all numbers little-endian as RIFF requires.
 */
using System.Buffers.Binary;

namespace Mainline.Desktop.Sound;

/// <summary>A clip as the bytes of a 16-bit mono RIFF WAVE file, as the sound export writes it.</summary>
internal static class WavFile
{
    const int HeaderSize = 44;

    public static byte[] Encode(SynthClip clip)
    {
        // Three samples give 6 data bytes, a 50-byte array and a RIFF size of 42.
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and size field, 8 of the 44 header bytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes a second: must equal the sample rate times the 2-byte frame size written next.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], clip.Samples[i]);
        return bytes;
    }
}
