using Microsoft.Extensions.Logging;

namespace Knotwit.Engine;

public sealed class WorldOptions
{
    public ILoggerFactory? LoggerFactory { get; init; }
    /// <summary>Local date and time at frame 0; the clock runs on from there.</summary>
    public DateTime? StartTime { get; init; }
    public int? Seed { get; init; }
    public IInputSource? InputSource { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public PreferenceStore? Preferences { get; init; }
    /// <summary>The player's data folder, for files other than the preference store.</summary>
    public string? DataFolder { get; init; }
    public ServiceRegistry? Services { get; init; }
    /// <summary>Where trace events go (scene loads, logs, service events); none by default.</summary>
    public ITraceWriter? Trace { get; init; }
}
