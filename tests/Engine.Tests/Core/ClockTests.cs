/*
 * Checks that Clock.Set pins UtcNow to an exact instant and Advance shifts it; Reset runs in
 * finally because the clock is process-wide.
 */
namespace Engine.Tests.Core;

public class ClockTests
{
    [Fact]
    public void Set_freezes_and_advance_moves_on()
    {
        try
        {
            var start = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
            Clock.Set(start);
            Assert.Equal(start, Clock.UtcNow);
            Clock.Advance(TimeSpan.FromHours(72));
            Assert.Equal(start.AddHours(72), Clock.UtcNow);
        }
        finally
        {
            Clock.Reset();
        }
    }
}
