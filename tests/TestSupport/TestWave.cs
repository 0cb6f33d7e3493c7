namespace TestSupport;

/// <summary>Writes silent 16-bit mono WAVE files of a given length, for clips whose length and rate tests know.</summary>
public static class TestWave
{
    public static string Write(string path, float seconds, int rate = 8000)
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
        writer.Write(new byte[samples * 2]);
        return path;
    }
}
