namespace Knotwit.Platform;

/// <summary>How the desktop stand-ins of the phone services behave; set from the command line or by tests.</summary>
public sealed class ServiceSettings
{
    /// <summary>The analytics dependency check reports a failure.</summary>
    public bool AnalyticsFails { get; set; }
}
