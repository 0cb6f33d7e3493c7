using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Linq;

namespace HalvexFramework;

/// <summary>
/// The project and save-game key pairs. They come from the environment or from the
/// project's security file; the environment wins value by value.
/// </summary>
public sealed class SecurityKeys
{
    public const string FileName = "security.xml";

    public const string ProjectKeyVariable = "HALVEX_PROJECT_KEY";
    public const string ProjectIVVariable = "HALVEX_PROJECT_IV";
    public const string SaveKeyVariable = "HALVEX_SAVE_KEY";
    public const string SaveIVVariable = "HALVEX_SAVE_IV";

    public SecurityKeys(CipherPair? project, CipherPair? save)
    {
        Project = project;
        Save = save;
    }

    /// <summary>The pair of enciphered project data files, or null when none is configured.</summary>
    public CipherPair? Project { get; }

    /// <summary>The pair of enciphered save games, or null when none is configured.</summary>
    public CipherPair? Save { get; }

    /// <summary>The environment look-up of <see cref="Load(string)"/>: the process environment, or a test's own.</summary>
    internal static Func<string, string?> EnvironmentVariable { get; set; } = Environment.GetEnvironmentVariable;

    /// <summary>Back to the process environment.</summary>
    internal static void Reset() => EnvironmentVariable = Environment.GetEnvironmentVariable;

    /// <summary>Reads the pairs for a project folder from the environment and the folder's security file.</summary>
    public static SecurityKeys Load(string projectFolder) => Load(projectFolder, EnvironmentVariable);

    /// <summary>Reads the pairs with the given environment look-up (tests pass their own).</summary>
    public static SecurityKeys Load(string projectFolder, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(projectFolder);
        ArgumentNullException.ThrowIfNull(environment);

        string path = Path.Combine(projectFolder, FileName);
        Dictionary<string, string> file = ReadFile(path);

        CipherPair? project = ReadPair(path, file, environment, "projectKey", ProjectKeyVariable, "projectIV", ProjectIVVariable);
        CipherPair? save = ReadPair(path, file, environment, "saveKey", SaveKeyVariable, "saveIV", SaveIVVariable);
        return new SecurityKeys(project, save);
    }

    private static Dictionary<string, string> ReadFile(string path) =>
        File.Exists(path) ? ReadXml(path) : new Dictionary<string, string>(StringComparer.Ordinal);

    // Apart from the test for the file: code of a method that names the XML classes loads their libraries when it
    // is first called, and most projects have no security file.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Dictionary<string, string> ReadXml(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        XDocument document;
        try
        {
            document = XDocument.Load(path);
        }
        catch (XmlException e)
        {
            throw new CipherException($"{path}: not readable XML ({e.Message}).", e);
        }

        foreach (XElement element in document.Root?.Elements() ?? [])
        {
            values[element.Name.LocalName] = element.Value.Trim();
        }

        return values;
    }

    private static CipherPair? ReadPair(
        string path,
        Dictionary<string, string> file,
        Func<string, string?> environment,
        string keyName,
        string keyVariable,
        string ivName,
        string ivVariable)
    {
        (string? key, string keySource) = Pick(path, file, environment, keyName, keyVariable);
        (string? iv, string ivSource) = Pick(path, file, environment, ivName, ivVariable);
        if (key is null && iv is null)
        {
            return null;
        }

        if (key is null)
        {
            throw new CipherException($"{ivSource} is set but {keyName} ({keyVariable}) is missing.");
        }

        if (iv is null)
        {
            throw new CipherException($"{keySource} is set but {ivName} ({ivVariable}) is missing.");
        }

        byte[] keyBytes = Decode(key, keySource);
        byte[] ivBytes = Decode(iv, ivSource);
        try
        {
            return new CipherPair(keyBytes, ivBytes);
        }
        finally
        {
            Array.Clear(keyBytes);
            Array.Clear(ivBytes);
        }
    }

    private static (string? Value, string Source) Pick(
        string path, Dictionary<string, string> file, Func<string, string?> environment, string name, string variable)
    {
        string? value = environment(variable);
        if (!string.IsNullOrWhiteSpace(value))
        {
            return (value.Trim(), $"environment variable {variable}");
        }

        if (file.TryGetValue(name, out string? fromFile) && fromFile.Length > 0)
        {
            return (fromFile, $"{path}: {name}");
        }

        return (null, string.Empty);
    }

    // The message names where the value came from, never the value itself.
    private static byte[] Decode(string value, string source)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(value);
        }
        catch (FormatException e)
        {
            throw new CipherException($"{source} is not Base64.", e);
        }

        if (bytes.Length != CipherPair.Length)
        {
            Array.Clear(bytes);
            throw new CipherException($"{source} decodes to {bytes.Length} bytes; it must be {CipherPair.Length}.");
        }

        return bytes;
    }
}
