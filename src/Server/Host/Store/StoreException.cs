namespace FloppyFray.Server.Host;

/// <summary>The store could not take a change, as on a full disk. Whoever asked for it should be told.</summary>
internal sealed class StoreException(string message, Exception cause) : IOException(message, cause);

/// <summary>The data folder holds a store of another program, or of another version of ours.</summary>
internal sealed class ForeignStoreException(string message) : Exception(message);
