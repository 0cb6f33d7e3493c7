using System.Security.Cryptography;
using System.Xml.Linq;
using HalvexFramework;

namespace Benchmarks.WholeGame;

/// <summary>
/// A copy of the sample project's data files, enciphered with a key pair made for this copy, in a folder of
/// its own with the security file that holds the pair; deleted on dispose.
/// </summary>
public sealed class EncipheredProject : IDisposable
{
    public EncipheredProject(string sampleFolder)
    {
        byte[] key = RandomNumberGenerator.GetBytes(CipherPair.Length);
        byte[] iv = RandomNumberGenerator.GetBytes(CipherPair.Length);
        new XDocument(new XElement("security",
            new XElement("projectKey", Convert.ToBase64String(key)),
            new XElement("projectIV", Convert.ToBase64String(iv)))).Save(System.IO.Path.Combine(Path, SecurityKeys.FileName));

        var cipher = new SecurityHandler(new SecurityKeys(new CipherPair(key, iv), null));
        string data = Directory.CreateDirectory(System.IO.Path.Combine(Path, ProjectFolder.DataFolder)).FullName;
        foreach (string file in Directory.EnumerateFiles(System.IO.Path.Combine(sampleFolder, ProjectFolder.DataFolder), "*" + ProjectFolder.PlainExtension))
        {
            string name = System.IO.Path.GetFileNameWithoutExtension(file) + ProjectFolder.EncipheredExtension;
            File.WriteAllText(System.IO.Path.Combine(data, name), cipher.SaveData(File.ReadAllText(file)));
        }
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("halvex-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
