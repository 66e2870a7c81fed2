using Knotwit.Core;
using Knotwit.Engine;
using Knotwit.Platform;
using Microsoft.Extensions.Logging;

namespace Knotwit.Helpers;

/// <summary>Starts the analytics and messaging service once per run and sends the login event.</summary>
public sealed class ServicesHelper : Singleton<ServicesHelper>
{
    /// <summary>Where the start-up stands in this run; moved by the check's continuation, off the main thread.</summary>
    private sealed class Run
    {
        public const int Idle = 0, Checking = 1, Started = 2;
        public int State;

        public bool Logged => Volatile.Read(ref State) == Started;
    }

    private object? m_ServicesApp;

    /// <summary>True once the service has started in the running world.</summary>
    public static bool Logged => RunState<Run>.Current?.Logged ?? false;

    public object? ServicesApp => m_ServicesApp;

    public override void Start() => InitServices();

    private void InitServices()
    {
        var run = RunState<Run>.Of(World);
        // One check at a time: a helper of a later scene that starts while a check runs leaves it to that check.
        if (Interlocked.CompareExchange(ref run.State, Run.Checking, Run.Idle) != Run.Idle) return;
        var service = GameServices.Analytics(World);
        var logger = Log;
        Task<DependencyStatus> check;
        try
        {
            check = service.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            Volatile.Write(ref run.State, Run.Idle);
            logger.LogError("Could not start the analytics dependency check: {Error}", e.Message);
            return;
        }
        check.ContinueWith(task =>
        {
            // This continuation may run off the main thread: it touches only the service and the flag.
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                m_ServicesApp = service.DefaultApp;
                service.LogEvent(service.EventLogin);
                Volatile.Write(ref run.State, Run.Started);
                service.TokenReceived += OnTokenReceived;
                service.MessageReceived += OnMessageReceived;
            }
            else
            {
                // The next helper to start tries again.
                Volatile.Write(ref run.State, Run.Idle);
                logger.LogError("Could not resolve all analytics dependencies: {Status}", status);
            }
        }, TaskScheduler.Default);
    }

    private void OnTokenReceived(object? sender, TokenReceivedEventArgs args) { }

    private void OnMessageReceived(object? sender, MessageReceivedEventArgs args) { }
}
