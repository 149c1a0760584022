/*
 * Carries one transfer's result as a single value, which WebRequest swaps in whole.
 */
namespace Tavrin.Engine;

internal sealed record WebAnswer(WebOutcome Outcome, long StatusCode, WebBody Body, string? ErrorText)
{
    public static WebAnswer None(string reason) => new(WebOutcome.ConnectionError, 0, WebBody.Empty, reason);
}
