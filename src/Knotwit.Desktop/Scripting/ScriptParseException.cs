namespace Knotwit.Desktop.Scripting;

/// <summary>A script that cannot be read or parsed; <see cref="Exception.Message"/> lists each fault as "file:line: fault".</summary>
public sealed class ScriptParseException(string message) : Exception(message);
