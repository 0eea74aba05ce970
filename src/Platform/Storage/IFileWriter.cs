namespace Golf.Platform.Storage;

/// <summary>
/// Opens the streams through which the game writes the files of its data folder: the disk itself, or in tests
/// one that fails the way a full disk does. Every write of the preferences, the log and the outbox goes through it.
/// </summary>
public interface IFileWriter
{
    /// <summary>Creates the file at path, which must not exist yet, for writing by this caller alone.</summary>
    Stream CreateNew(string path);

    /// <summary>Opens the file at path to add to its end, creating it when missing; other processes may read it and add to it too. Each write reaches the file at once.</summary>
    Stream OpenAppend(string path);
}
