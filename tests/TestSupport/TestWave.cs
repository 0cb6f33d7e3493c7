namespace TestSupport;

/// <summary>Writes 16-bit mono WAVE files of a given length, for clips whose length and rate tests know.</summary>
public static class TestWave
{
    /// <summary>Writes the file (silent without <paramref name="sample"/>, which gives each sample by its index) and returns its path.</summary>
    public static string Write(string path, float seconds, int rate = 8000, Func<int, short>? sample = null)
    {
        int samples = (int)Math.Round(seconds * rate);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        if (sample == null)
        {
            writer.Write(new byte[samples * 2]);
            return path;
        }
        for (int i = 0; i < samples; i++)
        {
            writer.Write(sample(i));
        }
        return path;
    }
}
