using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>Turns Ctrl+C and termination requests into a request to end the run, so the game still ends
/// cleanly (the store written). A second Ctrl+C while that is under way ends the process at once.</summary>
public sealed class ShutdownSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> m_Registrations = new();
    private volatile bool m_Requested;

    public bool Requested => m_Requested;

    public static ShutdownSignal Listen()
    {
        var s = new ShutdownSignal();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { s.m_Registrations.Add(PosixSignalRegistration.Create(signal, s.Handle)); }
            catch (PlatformNotSupportedException) { }
        }
        return s;
    }

    private void Handle(PosixSignalContext context)
    {
        if (m_Requested && context.Signal == PosixSignal.SIGINT) return;
        context.Cancel = true;
        m_Requested = true;
    }

    public void Request() => m_Requested = true;

    public void Dispose()
    {
        foreach (var r in m_Registrations) r.Dispose();
        m_Registrations.Clear();
    }
}
