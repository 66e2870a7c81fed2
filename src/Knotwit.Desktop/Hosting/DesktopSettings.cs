using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Knotwit.Engine;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Knotwit.Desktop.Hosting;

/// <summary>Where the window was and how it looked when the game last closed.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);

/// <summary>
/// What only the desktop remembers between runs (the window, whether the help was seen), in its own
/// file beside the player's store: the store's keys are the game's, shared with the phone versions,
/// and stay as they are. Unknown keys are kept, so an older game never drops what a newer one wrote;
/// a damaged file only costs these settings, never the run.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "desktop.json";

    private const string WindowKey = "window";
    private const string HelpSeenKey = "helpSeen";

    private readonly DurableFile? m_File;
    private readonly ILogger m_Logger;
    private readonly JsonObject m_Root;

    private DesktopSettings(DurableFile? file, JsonObject root, ILogger logger)
    {
        m_File = file;
        m_Root = root;
        m_Logger = logger;
    }

    /// <summary>Settings that live nowhere (scripted runs, tests): they read as defaults and are never written.</summary>
    public static DesktopSettings InMemory() => new(null, [], NullLogger.Instance);

    /// <summary>Reads <see cref="FileName"/> in <paramref name="folder"/>; a missing or unreadable file gives the defaults.</summary>
    public static DesktopSettings Load(string folder, ILogger? logger = null, IStoreFileSystem? files = null)
    {
        logger ??= NullLogger.Instance;
        files ??= PhysicalStoreFileSystem.Instance;
        var file = new DurableFile(Path.Join(folder, FileName), files);
        JsonObject root = [];
        try
        {
            // A link in its place is not followed: the file is the game's own, and a save replaces the link.
            if (file.ReadOrNull() is { } bytes)
            {
                var node = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true });
                if (node is JsonObject read) root = read;
                else logger.LogWarning("The desktop settings in {Path} are not a JSON object; the defaults are used", file.Path);
            }
        }
        catch (Exception e) when (e is JsonException || DurableFile.IsStorageFailure(e))
        {
            logger.LogWarning("The desktop settings in {Path} could not be read ({Reason}); the defaults are used", file.Path, e.Message);
        }
        return new DesktopSettings(file, root, logger);
    }

    /// <summary>The window as it was left; null when never saved or not readable as one.</summary>
    public WindowPlacement? Window
    {
        get
        {
            if (m_Root[WindowKey] is not JsonObject w) return null;
            if (!TryInt(w, "x", out var x) || !TryInt(w, "y", out var y)
                || !TryInt(w, "width", out var width) || !TryInt(w, "height", out var height)
                || width <= 0 || height <= 0) return null;
            var fullscreen = w["fullscreen"] is JsonValue f && f.TryGetValue<bool>(out var b) && b;
            return new WindowPlacement(x, y, width, height, fullscreen);
        }
        set
        {
            if (value is not { } p)
            {
                m_Root.Remove(WindowKey);
                return;
            }
            m_Root[WindowKey] = new JsonObject
            {
                ["x"] = p.X,
                ["y"] = p.Y,
                ["width"] = p.Width,
                ["height"] = p.Height,
                ["fullscreen"] = p.Fullscreen,
            };
        }
    }

    /// <summary>Whether the player has opened the controls help at least once.</summary>
    public bool HelpSeen
    {
        get => m_Root[HelpSeenKey] is JsonValue v && v.TryGetValue<bool>(out var seen) && seen;
        set => m_Root[HelpSeenKey] = value;
    }

    /// <summary>Writes the settings durably; a failure is logged and otherwise ignored (they are a comfort, not progress).</summary>
    public bool Save()
    {
        if (m_File is null) return true;
        try
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                m_Root.WriteTo(writer);
            }
            m_File.Write(buffer.WrittenSpan);
            return true;
        }
        catch (Exception e) when (DurableFile.IsStorageFailure(e))
        {
            m_Logger.LogWarning("The desktop settings could not be saved to {Path}: {Reason}", m_File.Path, e.Message);
            return false;
        }
    }

    private static bool TryInt(JsonObject o, string key, out int value)
    {
        value = 0;
        return o[key] is JsonValue v && v.TryGetValue(out value);
    }
}
