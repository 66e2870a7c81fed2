namespace Knotwit.Desktop.Tests.Support;

/// <summary>The live tests click at places on the X screen: run alone, or another test's window opening on top
/// of the game's would take the clicks.</summary>
[CollectionDefinition("Live window", DisableParallelization = true)]
public sealed class LiveWindowCollection;
