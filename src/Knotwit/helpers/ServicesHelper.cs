using Knotwit.Core;
using Knotwit.Platform;
using Microsoft.Extensions.Logging;

namespace Knotwit.Helpers;

/// <summary>Starts the analytics and messaging service once per run and sends the login event.</summary>
public sealed class ServicesHelper : Singleton<ServicesHelper>
{
    private static bool m_Logged;
    private object? m_ServicesApp;

    /// <summary>True once the service has started in this run.</summary>
    public static bool Logged => m_Logged;

    internal static void ResetForTests() => m_Logged = false;

    public object? ServicesApp => m_ServicesApp;

    public override void Start() => InitServices();

    private void InitServices()
    {
        if (m_Logged) return;
        var service = GameServices.Analytics(World);
        var logger = Log;
        service.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            // This continuation may run off the main thread: it touches only the service and the flag.
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                m_ServicesApp = service.DefaultApp;
                service.LogEvent(service.EventLogin);
                m_Logged = true;
                service.TokenReceived += OnTokenReceived;
                service.MessageReceived += OnMessageReceived;
            }
            else
            {
                logger.LogError("Could not resolve all analytics dependencies: {Status}", status);
            }
        }, TaskScheduler.Default);
    }

    private void OnTokenReceived(object? sender, TokenReceivedEventArgs args) { }

    private void OnMessageReceived(object? sender, MessageReceivedEventArgs args) { }
}
