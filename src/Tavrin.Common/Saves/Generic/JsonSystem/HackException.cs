namespace Tavrin.Common;

/// <summary>A record's stored hash does not match its contents.</summary>
public sealed class HackException : Exception;
