/*
 * Tick, called once a frame, polls the inbox once a reward handler is registered; ReadInbox then
 * parses, deletes and hands over each file in turn, all on the calling thread. Read turns a file
 * into a RewardMessage, or sets it aside and returns null so that one bad file does not stop the
 * rest. Only the screen and reward handlers are kept, one of each, a later registration replacing
 * the earlier. Availability and login are answered during registration itself, and the remaining
 * hooks are ignored.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Timing;

namespace GameScripts.Services;

/// <summary>
/// The community stand-in: reward messages are JSON files dropped into an inbox folder, read about once a second and
/// removed once handed to the reward handler; a file that cannot be read is renamed to ".bad" and logged. It has no
/// screen or notification of its own.
/// </summary>
public sealed class LocalCommunity(string inbox) : ICommunityService, ILocalService
{
    public const float PollSeconds = 1f;

    private Action? screenAppeared;
    private Action? screenDisappeared;
    private Action<RewardMessage>? rewards;
    /// <summary>
    /// Starts at zero, so the first Tick with a handler registered reads the inbox without waiting
    /// a second.
    /// </summary>
    private double nextPoll;

    public string Inbox => inbox;

    public void OnScreenAppeared(Action handler) => screenAppeared = handler;

    public void OnScreenDisappeared(Action handler) => screenDisappeared = handler;

    /// <summary>
    /// The answer comes before this call returns, so the caller must be ready for it beforehand.
    /// </summary>
    public void ShowInterstitial(string notificationId, Action<string> onEvent) => onEvent("unavailable: the local service has no notification '" + notificationId + "'");

    public void OnRewards(Action<RewardMessage> handler) => rewards = handler;

    public void OnActivityChanged(Action<bool> handler)
    {
    }

    public void OnAvailabilityChanged(Action<bool> handler) => handler(true);

    public void OnDeepLink(Action<string> handler)
    {
    }

    public void OnLoginChanged(Action<LoginStatus> handler) => handler(new LoginStatus(false));

    public void OnSoundStarted(Action handler)
    {
    }

    public void OnSoundStopped(Action handler)
    {
    }

    public void ShowScreen()
    {
        Log.Info("[Community] the local service has no screen; rewards come as files in " + inbox);
        // Both handlers run back to back, so whatever the game does on appearing is followed at
        // once by its reaction to the screen closing.
        screenAppeared?.Invoke();
        screenDisappeared?.Invoke();
    }

    public void Tick()
    {
        // Unscaled time keeps the polling going while the game's time scale is zero.
        double now = Time.unscaledTimeAsDouble;
        // Without a handler the files stay in the inbox and wait for one.
        if (rewards == null || now < nextPoll)
        {
            return;
        }
        // Set before reading, so a reward handler that throws is not met again on the very next
        // frame.
        nextPoll = now + PollSeconds;
        ReadInbox();
    }

    public void OnGUI()
    {
    }

    /// <summary>Hands every message file of the inbox to the reward handler, oldest name first.</summary>
    public void ReadInbox()
    {
        if (rewards == null || !Directory.Exists(inbox))
        {
            return;
        }
        string[] files;
        try
        {
            files = Directory.GetFiles(inbox, "*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Community] the reward inbox " + inbox + " cannot be read: " + e.Message);
            return;
        }
        // Ordinal order compares characters, not numbers: "10.json" goes before "2.json", so
        // numbered names need leading zeros to arrive in sequence.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            RewardMessage? message = Read(file);
            if (message == null)
            {
                continue;
            }
            try
            {
                // Deletion comes before the hand-over, so a handler that throws cannot make the
                // same file come round again; from here on the message exists only in memory.
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left in place it would be handed over again every second; the id check would catch it, but noisily.
                Log.Warning("[Community] the reward file " + file + " cannot be removed, so it is not handed over: " + e.Message);
                continue;
            }
            rewards(message);
        }
    }

    private static RewardMessage? Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            JsonElement root = document.RootElement;
            var items = new List<RewardItem>();
            // A message without "items" is still valid and is handed over with an empty list; an
            // "items" that is not an array throws and sets the file aside.
            if (root.TryGetProperty("items", out JsonElement list))
            {
                int index = 0;
                foreach (JsonElement item in list.EnumerateArray())
                {
                    items.Add(new RewardItem(Text(item, "name"), Text(item, "typeId"), Number(item, "value", index)));
                    index++;
                }
            }
            return new RewardMessage(Text(root, "messageId"), Text(root, "playerId"), Text(root, "gameUserId"), items);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning("[Community] the reward file " + file + " cannot be read, it is set aside as .bad: " + e.Message);
            try
            {
                // "gift.json" becomes "gift.json.bad", which the "*.json" search no longer finds,
                // so it is reported once. If the move fails, the file stays and is tried again at
                // the next poll.
                File.Move(file, file + ".bad", overwrite: true);
            }
            catch (Exception moved) when (moved is IOException or UnauthorizedAccessException)
            {
                Log.Warning("[Community] " + file + " cannot be set aside: " + moved.Message);
            }
            return null;
        }
    }

    /// <summary>
    /// A missing key and a JSON null both give empty text, and a number gives its digits, so an id
    /// may be written as 12 or "12".
    /// </summary>
    private static string Text(JsonElement element, string key) =>
        element.TryGetProperty(key, out JsonElement value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : string.Empty;

    // Values as the service sends them: numbers, or the texts of the special numbers ("NaN", "Infinity"), judged by the handler.
    private static double Number(JsonElement item, string key, int index)
    {
        // Throwing here rejects the whole message, not just this item, so a file is never paid in
        // part.
        if (!item.TryGetProperty(key, out JsonElement value))
        {
            throw new FormatException("item " + index.ToString(CultureInfo.InvariantCulture) + " has no \"" + key + "\"");
        }
        if (value.ValueKind == JsonValueKind.Number)
        {
            return value.GetDouble();
        }
        // "1.5e3" is read as 1500 whatever the system's culture, while "1,000" is refused because
        // thousands separators are not allowed.
        if (value.ValueKind == JsonValueKind.String && double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed))
        {
            return parsed;
        }
        throw new FormatException("item " + index.ToString(CultureInfo.InvariantCulture) + " has the value " + value.GetRawText() + ", not a number");
    }
}
