using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;
using Microsoft.Extensions.Logging;

namespace Knotwit.Helpers;

/// <summary>Starts the analytics and messaging service once per run and sends the login event.</summary>
public sealed class ServicesHelper : Singleton<ServicesHelper>
{
    /// <summary>Set once the service has started in this run; written by the check's continuation, off the main thread.</summary>
    private sealed class Run
    {
        public volatile bool Logged;
    }

    private object? m_ServicesApp;

    /// <summary>True once the service has started in the running world.</summary>
    public static bool Logged => World.Current?.Services.GetOrAdd<Run>().Logged ?? false;

    public object? ServicesApp => m_ServicesApp;

    public override void Start() => InitServices();

    private void InitServices()
    {
        var run = World.Services.GetOrAdd<Run>();
        if (run.Logged) return;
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
                run.Logged = true;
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
