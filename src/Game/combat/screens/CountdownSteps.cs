namespace Tarvelin;

/// <summary>
/// The numbers the wall countdown shows, one per second: the whole part of the time left, shown at least once and
/// then again while the time left is still above zero.
/// </summary>
public static class CountdownSteps
{
    public static IEnumerable<int> Values(float seconds)
    {
        var left = seconds;
        do
        {
            yield return (int)left;
            left -= 1f;
        }
        while (left > 0f);
    }
}
