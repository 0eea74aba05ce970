namespace Golf.Platform.Services;

/// <summary>A web-text source for tests: it lists the addresses asked for and answers each with what the test scripts, at once, so the answer reaches the game on the next frame. Main thread only.</summary>
public sealed class ScriptedWebTexts : IWebTextSource
{
    private readonly List<Uri> _requests = new();

    /// <summary>The answer to an address (stamp included); by default a failure.</summary>
    public Func<Uri, ServiceResult<string>> Respond { get; set; } = _ => ServiceResult<string>.Failure("no reply is scripted");

    /// <summary>The bytes answering an image's address; by default a failure.</summary>
    public Func<Uri, ServiceResult<byte[]>> RespondBytes { get; set; } = _ => ServiceResult<byte[]>.Failure("no reply is scripted");

    /// <summary>Every address asked for, texts and images, oldest first.</summary>
    public IReadOnlyList<Uri> Requests => _requests;

    /// <inheritdoc />
    public Task<ServiceResult<string>> Fetch(Uri address)
    {
        _requests.Add(address);
        return Task.FromResult(Respond(address));
    }

    /// <inheritdoc />
    public Task<ServiceResult<byte[]>> FetchBytes(Uri address)
    {
        _requests.Add(address);
        return Task.FromResult(RespondBytes(address));
    }

    /// <summary>Nothing to close.</summary>
    public void Dispose()
    {
    }
}
