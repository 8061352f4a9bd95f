namespace Vantrel.Engine.Audio;

/// <summary>Writes a clip as a 32-bit float WAV file, for listening to what the recipes make.</summary>
public static class WavFile
{
    private const short FloatFormat = 3;
    private const short BitsPerSample = 32;

    public static void Write(string path, AudioClip clip)
    {
        var samples = clip.Samples;
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * sizeof(float);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(FloatFormat);
        writer.Write((short)clip.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * clip.Channels * sizeof(float));
        writer.Write((short)(clip.Channels * sizeof(float)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in samples)
            writer.Write(sample);
    }
}
