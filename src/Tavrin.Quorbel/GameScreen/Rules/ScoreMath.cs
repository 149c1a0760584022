namespace Tavrin.Quorbel;

/// <summary>Arithmetic on scores and multipliers that stops at the largest int instead of turning negative.</summary>
public static class ScoreMath
{
    public static int Add(int a, int b) => int.CreateSaturating((long)a + b);

    public static int Multiply(int a, int b) => int.CreateSaturating((long)a * b);
}
