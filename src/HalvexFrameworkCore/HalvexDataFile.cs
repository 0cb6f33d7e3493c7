namespace HalvexFramework;

/// <summary>
/// The XML text of one data tree, optionally enciphered, with the asset look-up its text refers to.
/// The tree is parsed once and shared by every caller.
/// </summary>
public class HalvexDataFile
{
    /// <summary>The key the file was written under; also the name of the text's root element.</summary>
    public string name;

    /// <summary>The XML text, or its cipher text when <see cref="encrypted"/> is set.</summary>
    public string? xmlData;

    public AssetLookUp lookUp;

    public bool encrypted;

    /// <summary>Where the file was read from, relative to the project folder; empty for a file made in memory.</summary>
    public string path = string.Empty;

    private readonly ISecurityHandler? security;
    private DataObject? dataObject;

    public HalvexDataFile(string name, bool encrypted)
        : this(name, encrypted, null)
    {
    }

    /// <summary>A file that enciphers with <paramref name="security"/>; without one, with the framework's handler.</summary>
    public HalvexDataFile(string name, bool encrypted, ISecurityHandler? security)
    {
        this.name = name;
        this.encrypted = encrypted;
        this.security = security;
        xmlData = string.Empty;
        lookUp = new AssetLookUp();
    }

    public AssetLookUp LookUp => lookUp;

    public bool IsEmpty() => string.IsNullOrEmpty(xmlData);

    /// <summary>Stores the text, enciphered when the file is; the cached tree stays.</summary>
    public void SetXML(string xml) => xmlData = encrypted ? Cipher(c => c.SaveData(xml)) : xml;

    /// <summary>The XML text, deciphered when the file is enciphered.</summary>
    public string GetXML()
    {
        string text = xmlData ?? string.Empty;
        return encrypted && text.Length > 0 ? Cipher(c => c.LoadData(text)) : text;
    }

    /// <summary>The file's tree, parsed on the first call; a file that cannot be deciphered throws and caches nothing.</summary>
    public DataObject ToDataObject()
    {
        if (dataObject is not null)
        {
            return dataObject;
        }

        dataObject = IsEmpty() ? new DataObject() : new XML.XMLParser(GetXML(), lookUp, Describe()).Parse();
        return dataObject;
    }

    /// <summary>The file as messages name it: its key, and its path when it was read from one.</summary>
    private string Describe() =>
        path.Length > 0 ? $"Data file \"{name}\" ({path})" : $"Data file \"{name}\"";

    /// <summary>Whether both files hold the same deciphered text and the same assets.</summary>
    public bool CompareTo(HalvexDataFile? file) =>
        file is not null
        && string.Equals(GetXML(), file.GetXML(), StringComparison.Ordinal)
        && lookUp.CompareTo(file.lookUp);

    private string Cipher(Func<ISecurityHandler, string> operation)
    {
        ISecurityHandler handler = security ?? HalvexCore.SecurityHandler
            ?? throw new DataFileException(name, "no cipher handler is set for an enciphered file (the framework is not started).");
        try
        {
            return operation(handler);
        }
        catch (CipherException e)
        {
            throw new DataFileException(name, e.Message, e);
        }
    }
}
