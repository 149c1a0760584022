namespace Tavrin.Common;

/// <summary>The end of a request. The body is that of the answer, also after an error status.</summary>
public delegate void RequestResult(Error error, WebBody? body);

/// <summary>The end of a typed request. After an error the result is the zero value.</summary>
public delegate void RequestResult<T>(Error error, T? result);
