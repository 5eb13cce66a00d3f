namespace Vexa.Engine.Net;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,
    /// <summary>The server answered with a status below 400.</summary>
    Success,
    /// <summary>No answer: the address could not be reached, the connection failed or the request timed out.</summary>
    ConnectionError,
    /// <summary>The server answered with an error status (400 and above); the answer's text is still there.</summary>
    ProtocolError,
}
