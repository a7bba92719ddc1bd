using System.Runtime.InteropServices;

namespace Pairfall.Desktop.Closing;

/// <summary>The POSIX signal handlers of one run, let go of together.</summary>
public sealed class SignalRegistrations(params PosixSignalRegistration[] registrations) : IDisposable
{
    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
