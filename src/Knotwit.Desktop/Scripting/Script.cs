namespace Knotwit.Desktop.Scripting;

/// <summary>A parsed script: its file and its steps in order.</summary>
public sealed record Script(string Path, IReadOnlyList<ScriptStep> Steps);
