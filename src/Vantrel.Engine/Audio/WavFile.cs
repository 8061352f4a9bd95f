/*
 * Writes the RIFF header, the format and the samples in that order, replacing any file at the
 * path.
 */
namespace Vantrel.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to what the recipes make.</summary>
public static class WavFile
{
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public static void Write(string path, AudioClip clip)
    {
        var samples = clip.Samples;
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 + 24 + 8 of headers, then the data, so 100 samples
        // give 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(PcmFormat);
        writer.Write((short)clip.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * clip.Channels * sizeof(short));
        // Bytes in one frame across the channels: 4 for stereo.
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in samples)
            writer.Write(sample);
    }
}
