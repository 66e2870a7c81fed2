/*
 * Turns trace text into JSON elements and offers queries on them by event type and by object name
 * within a snapshot.
 */
using System.Text.Json;

namespace Knotwit.Desktop.Tests.Support;

/// <summary>Reads a JSON Lines trace back as one document per event.</summary>
public static class TraceFile
{
    public static List<JsonElement> Read(string path) => Parse(File.ReadAllText(path));

    public static List<JsonElement> Parse(string text)
    {
        var events = new List<JsonElement>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var doc = JsonDocument.Parse(line);
            // The clone outlives the document, which is disposed at the end of each pass.
            events.Add(doc.RootElement.Clone());
        }
        return events;
    }

    public static IEnumerable<JsonElement> OfType(this IEnumerable<JsonElement> events, string type) =>
        events.Where(e => e.GetProperty("type").GetString() == type);

    /// <summary>
    /// The cast to a nullable makes a missing name give null instead of a default element. With
    /// duplicate names the first wins.
    /// </summary>
    public static JsonElement? Object(this JsonElement snapshot, string name) =>
        snapshot.GetProperty("objects").EnumerateArray().Cast<JsonElement?>().FirstOrDefault(o => o!.Value.GetProperty("name").GetString() == name);
}
