/*
 * Tells how a game stands; a default value reads as NotEnded.
 */
namespace Tavrin.Quorbel;

public enum EndGameResult
{
    NotEnded = 0,
    Win = 1,
    Lose = 2,
}
