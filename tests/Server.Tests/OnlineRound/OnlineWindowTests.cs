namespace Golf.Server.Tests.OnlineRound;

/// <summary>The tests that draw a game in a window, one at a time: the process holds one window.</summary>
[CollectionDefinition(nameof(OnlineWindowTests), DisableParallelization = true)]
public sealed class OnlineWindowTests;
