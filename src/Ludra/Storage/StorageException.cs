namespace Ludra;

/// <summary>The data folder cannot be used. The message is one line, written for the user.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause);
