/*
 * Draws one of the given choices evenly; an empty list throws.
 */
namespace PassAround.Monkey;

internal static class RandomChoice
{
    public static T Pick<T>(this Random random, params T[] choices) => choices[random.Next(choices.Length)];
}
