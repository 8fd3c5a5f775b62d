using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Lets Ctrl+C and a system shutdown end the game as closing its window does, with everything saved.</summary>
internal sealed class QuitSignals(Host host) : IDisposable
{
    readonly PosixSignalRegistration[] registrations = Array.ConvertAll([PosixSignal.SIGINT, PosixSignal.SIGTERM], signal =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // Asked a second time, the game is evidently stuck, and the system may end it.
            context.Cancel = !host.WantsToQuit;
            host.RequestQuit();
        }));

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
