/*
 * Turns each event into one line of text, logs it and only then tries the file, so an event whose
 * write fails is still in the log and the caller hears no I/O or access error.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace GameScripts.Services;

/// <summary>The analytics stand-in: each event a line appended to a file in the game's data folder and to the log.</summary>
public sealed class LocalAnalytics(string file) : IAnalyticsService
{
    public string File => file;

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var line = new StringBuilder(eventName);
        foreach ((string key, object value) in parameters)
        {
            // Invariant culture keeps numbers alike on every machine: 0.5 is written with a point
            // even where the system uses a comma.
            line.Append(' ').Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        string text = line.ToString();
        Log.Info("[Analytics] " + text);
        try
        {
            string? folder = Path.GetDirectoryName(file);
            // A bare file name has an empty folder part, which CreateDirectory would reject with
            // an exception not caught below.
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            System.IO.File.AppendAllText(file, text + "\n", Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Analytics] the event could not be written to " + file + ": " + e.Message);
        }
    }
}
