namespace Knotwit.Platform;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>A named event parameter: a 64-bit integer or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public AnalyticsParameter(string name, long value) : this(name, (object)value) { }
    public AnalyticsParameter(string name, string value) : this(name, (object)value) { }
}

public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}

public sealed class MessageReceivedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>The analytics and messaging service. Its predefined event names are its own.</summary>
public interface IAnalyticsService
{
    string EventLevelStart { get; }
    string EventLevelEnd { get; }
    string EventLogin { get; }

    /// <summary>Checks the service's dependencies; completes later, possibly on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The service's default application object, once the dependencies are available.</summary>
    object DefaultApp { get; }

    void LogEvent(string name);
    void LogEvent(string name, string parameterName, int value);
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    event EventHandler<TokenReceivedEventArgs>? TokenReceived;
    event EventHandler<MessageReceivedEventArgs>? MessageReceived;
}

/// <summary>The engine's custom-event analytics: a name and a map of values.</summary>
public interface ICustomAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object> data);
}
