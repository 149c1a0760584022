namespace Tavrin.Engine;

public enum WebOutcome
{
    InProgress,
    Success,

    /// <summary>No whole answer came: a bad address, no connection, or the time limit.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status, or the file does not exist.</summary>
    ProtocolError,

    /// <summary>The body is too large, or cannot be unpacked.</summary>
    DataProcessingError,
}
