namespace Golf.Platform.Tests.Rendering;

/// <summary>
/// The tests that open a window, run one at a time and apart from the others: opening a window takes over the
/// process's output for a moment to catch what the graphics driver prints.
/// </summary>
[CollectionDefinition(nameof(WindowCollection), DisableParallelization = true)]
public sealed class WindowCollection;
