using System.Runtime.InteropServices;

namespace Tarvimex.Desktop;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly end. The action runs on another thread.</summary>
internal sealed class StopSignals(Action stop) : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM],
        signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop();
        }));

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}
