namespace Golf.Platform.Sequences;

/// <summary>Something a sequence can wait for: a web request, a scene load, another sequence.</summary>
public interface IWaitable
{
    /// <summary>True once the awaited work has finished, successfully or not.</summary>
    bool IsDone { get; }
}
