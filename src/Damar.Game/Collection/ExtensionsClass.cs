using Damar.Engine.Services;

namespace Damar.Game;

/// <summary>Small helpers on lists.</summary>
public static class ExtensionsClass
{
    /// <summary>
    /// Shuffles <paramref name="list"/> in place with the program's one random source: for n from the
    /// count down to 2, a uniform index in [0, n) trades places with entry n − 1.
    /// </summary>
    public static void Karistir<T>(this IList<T> list, IRandom random)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int j = random.Range(0, n);
            (list[j], list[n - 1]) = (list[n - 1], list[j]);
        }
    }

    /// <summary>A uniform integer in [a, b); <paramref name="a"/> itself when the range is empty (b ≤ a).</summary>
    public static int Aralik(this IRandom random, int a, int b) => b <= a ? a : random.Range(a, b);
}
